/*
 * Runs the hero window, where free attribute points are planned before they are spent. Start binds
 * the widgets once through LoadInitialObjects, then ClearInitialWindow fills the labels and zeroes
 * the plan. A plus or minus click goes through AttributeHandling, which changes one pending
 * counter and brings labels and buttons into line; confirm adds the counters to the hero and
 * clears again. All state is static: the widgets, five pending counters, the free points left and
 * the initialized flag. Reset drops all of it, so the next Start binds anew.
 */
using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The hero window: the hero's level, experience and figures, and the five attributes, each with a plus and
/// a minus button that move free points into a pending allocation; confirm commits it to the hero. Bound on
/// the first opening; every opening and every confirm clears the allocation.
/// </summary>
public static partial class HeroWindowBehaviour
{
    /// <summary>
    /// Like the other widget properties, null until LoadInitialObjects finds it and null again
    /// after Reset.
    /// </summary>
    public static Label? HeroAvailableSPText { get; set; }

    public static Label? HeroLevelText { get; set; }

    public static Label? HeroExpText { get; set; }

    public static Label? HeroHpText { get; set; }

    public static Label? HeroMpText { get; set; }

    public static Label? HeroDmgText { get; set; }

    public static Label? HeroDefText { get; set; }

    public static Label? HeroBonusGoldText { get; set; }

    public static Label? HeroBonusExpText { get; set; }

    public static Label? HeroItemDropRateText { get; set; }

    public static Label? HeroDodgeRateText { get; set; }

    public static Label? HeroStaminaText { get; set; }

    public static Label? HeroCritDmgText { get; set; }

    public static Label? HeroCritRateText { get; set; }

    /// <summary>
    /// The five attribute labels show what the hero already has; pending points appear only in the
    /// matching Plus labels.
    /// </summary>
    public static Label? HeroSTRText { get; set; }

    public static Label? HeroVITText { get; set; }

    public static Label? HeroINTText { get; set; }

    public static Label? HeroAGIText { get; set; }

    public static Label? HeroLUKText { get; set; }

    /// <summary>
    /// Shows the pending points of its attribute behind a "+ ", and is emptied whenever the
    /// allocation is cleared.
    /// </summary>
    public static Label? HeroPlusSTRText { get; set; }

    public static Label? HeroPlusVITText { get; set; }

    public static Label? HeroPlusINTText { get; set; }

    public static Label? HeroPlusAGIText { get; set; }

    public static Label? HeroPlusLUKText { get; set; }

    /// <summary>
    /// The five plus buttons are switched together, because they all draw on the same free points.
    /// </summary>
    public static Button? HeroPlusSTRButton { get; set; }

    public static Button? HeroPlusVITButton { get; set; }

    public static Button? HeroPlusINTButton { get; set; }

    public static Button? HeroPlusAGIButton { get; set; }

    public static Button? HeroPlusLUKButton { get; set; }

    /// <summary>
    /// Each minus button follows its own counter during allocation: it is enabled only while that
    /// attribute has pending points to give back.
    /// </summary>
    public static Button? HeroMinusSTRButton { get; set; }

    public static Button? HeroMinusVITButton { get; set; }

    public static Button? HeroMinusINTButton { get; set; }

    public static Button? HeroMinusAGIButton { get; set; }

    public static Button? HeroMinusLUKButton { get; set; }

    /// <summary>
    /// Enabled only while something is pending, so a click has points to commit.
    /// </summary>
    public static Button? HeroConfirmAttributesButton { get; set; }

    public static Button? HeroStatusTabButton { get; set; }

    public static Button? HeroSkillsTabButton { get; set; }

    // Pending points per attribute, not yet given to the hero.
    public static short StrAttribute;
    public static short VitAttribute;
    public static short IntAttribute;
    public static short AgiAttribute;
    public static short LukAttribute;

    /// <summary>The hero's free points minus the pending ones.</summary>
    public static int AvailableSPs;

    /// <summary>
    /// Tells whether the widgets are bound. UpdateAttributePoints checks it too, since a points
    /// signal can arrive before the window was ever opened.
    /// </summary>
    public static bool initialized;

    /// <summary>Opens the window: binds it the first time, then shows the hero and clears the allocation.</summary>
    public static void Start()
    {
        if (!initialized)
        {
            LoadInitialObjects();
        }

        ClearInitialWindow();
    }

    /// <summary>
    /// Finds the widgets by name and attaches the click handlers. It has no guard of its own: Start
    /// calls it only while initialized is false, and a direct call repeats the look-ups and the
    /// attaching.
    /// </summary>
    public static void LoadInitialObjects()
    {
        initialized = true;

        HeroAvailableSPText = SceneLookup.Widget<Label>(HeroWindowNames.HeroAvailableSPText);
        HeroLevelText = SceneLookup.Widget<Label>(HeroWindowNames.HeroLevelText);
        HeroExpText = SceneLookup.Widget<Label>(HeroWindowNames.HeroExpText);
        HeroHpText = SceneLookup.Widget<Label>(HeroWindowNames.HeroHpText);
        HeroMpText = SceneLookup.Widget<Label>(HeroWindowNames.HeroMpText);
        HeroDmgText = SceneLookup.Widget<Label>(HeroWindowNames.HeroDmgText);
        HeroDefText = SceneLookup.Widget<Label>(HeroWindowNames.HeroDefText);
        HeroBonusGoldText = SceneLookup.Widget<Label>(HeroWindowNames.HeroBonusGoldText);
        HeroBonusExpText = SceneLookup.Widget<Label>(HeroWindowNames.HeroBonusExpText);
        HeroItemDropRateText = SceneLookup.Widget<Label>(HeroWindowNames.HeroItemDropRateText);
        HeroDodgeRateText = SceneLookup.Widget<Label>(HeroWindowNames.HeroDodgeRateText);
        HeroStaminaText = SceneLookup.Widget<Label>(HeroWindowNames.HeroStaminaText);
        HeroCritDmgText = SceneLookup.Widget<Label>(HeroWindowNames.HeroCritDmgText);
        HeroCritRateText = SceneLookup.Widget<Label>(HeroWindowNames.HeroCritRateText);
        // The names of the per-attribute widgets are built from a three-letter key, so the same
        // key must be used for the text, the allocated text and both buttons of an attribute.
        HeroSTRText = SceneLookup.Widget<Label>(HeroWindowNames.AttributeText("STR"));
        HeroVITText = SceneLookup.Widget<Label>(HeroWindowNames.AttributeText("VIT"));
        HeroINTText = SceneLookup.Widget<Label>(HeroWindowNames.AttributeText("INT"));
        HeroAGIText = SceneLookup.Widget<Label>(HeroWindowNames.AttributeText("AGI"));
        HeroLUKText = SceneLookup.Widget<Label>(HeroWindowNames.AttributeText("LUK"));
        HeroPlusSTRText = SceneLookup.Widget<Label>(HeroWindowNames.AllocatedText("STR"));
        HeroPlusVITText = SceneLookup.Widget<Label>(HeroWindowNames.AllocatedText("VIT"));
        HeroPlusINTText = SceneLookup.Widget<Label>(HeroWindowNames.AllocatedText("INT"));
        HeroPlusAGIText = SceneLookup.Widget<Label>(HeroWindowNames.AllocatedText("AGI"));
        HeroPlusLUKText = SceneLookup.Widget<Label>(HeroWindowNames.AllocatedText("LUK"));
        HeroPlusSTRButton = SceneLookup.Widget<Button>(HeroWindowNames.PlusButton("STR"));
        HeroPlusVITButton = SceneLookup.Widget<Button>(HeroWindowNames.PlusButton("VIT"));
        HeroPlusINTButton = SceneLookup.Widget<Button>(HeroWindowNames.PlusButton("INT"));
        HeroPlusAGIButton = SceneLookup.Widget<Button>(HeroWindowNames.PlusButton("AGI"));
        HeroPlusLUKButton = SceneLookup.Widget<Button>(HeroWindowNames.PlusButton("LUK"));
        HeroMinusSTRButton = SceneLookup.Widget<Button>(HeroWindowNames.MinusButton("STR"));
        HeroMinusVITButton = SceneLookup.Widget<Button>(HeroWindowNames.MinusButton("VIT"));
        HeroMinusINTButton = SceneLookup.Widget<Button>(HeroWindowNames.MinusButton("INT"));
        HeroMinusAGIButton = SceneLookup.Widget<Button>(HeroWindowNames.MinusButton("AGI"));
        HeroMinusLUKButton = SceneLookup.Widget<Button>(HeroWindowNames.MinusButton("LUK"));
        HeroConfirmAttributesButton = SceneLookup.Widget<Button>(HeroWindowNames.HeroConfirmAttributesButton);
        HeroStatusTabButton = SceneLookup.Widget<Button>(HeroWindowNames.HeroStatusTabButton);
        HeroSkillsTabButton = SceneLookup.Widget<Button>(HeroWindowNames.HeroSkillsTabButton);

        // The close button is not kept in a property, as nothing here enables or disables it
        // later.
        SceneLookup.Widget<Button>(HeroWindowNames.CloseHeroButton).OnClick(CloseHeroButtonClick);
        HeroStatusTabButton.OnClick(HeroStatusButtonClick);
        HeroSkillsTabButton.OnClick(HeroSkillsButtonClick);
        HeroConfirmAttributesButton.OnClick(HeroAttributesConfirmButtonClick);
        // Each handler fixes its attribute here, so one pair of click methods serves all ten
        // buttons. A plus and a minus button must name the same attribute, or points would be
        // taken back from another counter.
        HeroPlusSTRButton.OnClick(() => PlusButtonClick(StatusAttributesEnum.Strength));
        HeroPlusVITButton.OnClick(() => PlusButtonClick(StatusAttributesEnum.Vitality));
        HeroPlusINTButton.OnClick(() => PlusButtonClick(StatusAttributesEnum.Intelligence));
        HeroPlusAGIButton.OnClick(() => PlusButtonClick(StatusAttributesEnum.Agility));
        HeroPlusLUKButton.OnClick(() => PlusButtonClick(StatusAttributesEnum.Luck));
        HeroMinusSTRButton.OnClick(() => MinusButtonClick(StatusAttributesEnum.Strength));
        HeroMinusVITButton.OnClick(() => MinusButtonClick(StatusAttributesEnum.Vitality));
        HeroMinusINTButton.OnClick(() => MinusButtonClick(StatusAttributesEnum.Intelligence));
        HeroMinusAGIButton.OnClick(() => MinusButtonClick(StatusAttributesEnum.Agility));
        HeroMinusLUKButton.OnClick(() => MinusButtonClick(StatusAttributesEnum.Luck));
    }

    /// <summary>Shows the hero's figures and committed attributes and empties the allocation.</summary>
    public static void ClearInitialWindow()
    {
        var hero = PlayerScript.Instance;
        var needed = PlayerEngine.GetRequiredExpToLevel(hero.Level);
        // The cast makes this a float division; whole numbers would give 0 below a full level.
        // With 50 of 200 experience the text is "25.00". The replacement turns the decimal comma
        // of some cultures into a point.
        var percent = ((float)hero.Exp / needed * 100f).ToString("0.00", CultureInfo.CurrentCulture).Replace(',', '.');

        HeroAvailableSPText.NullSafeAssignText(Number(hero.AvailableStatusPoints));
        HeroLevelText.NullSafeAssignText(Number(hero.Level));
        HeroExpText.NullSafeAssignText(StaticObjects.GetMinMaxValue(hero.Exp, needed) + " (" + percent + "%)");
        HeroHpText.NullSafeAssignText(Number(hero.MaxHP));
        HeroMpText.NullSafeAssignText(Number(hero.MaxMP));
        HeroDmgText.NullSafeAssignText(Number(hero.Damage));
        HeroDefText.NullSafeAssignText(Number(hero.Defense));

        HeroBonusGoldText.NullSafeAssignText("0%");
        HeroBonusExpText.NullSafeAssignText("0%");
        HeroItemDropRateText.NullSafeAssignText("0%");
        HeroDodgeRateText.NullSafeAssignText("0%");
        HeroCritDmgText.NullSafeAssignText("0%");
        HeroCritRateText.NullSafeAssignText("0%");
        HeroStaminaText.NullSafeAssignText("0");

        // A hero without attributes is shown the values of a new StatusAttributes, which is only
        // read here and not stored on him.
        var attributes = hero.StatusAttributes ?? new StatusAttributes();
        HeroSTRText.NullSafeAssignText(Number(attributes.Strength));
        HeroVITText.NullSafeAssignText(Number(attributes.Vitality));
        HeroINTText.NullSafeAssignText(Number(attributes.Intelligence));
        HeroAGIText.NullSafeAssignText(Number(attributes.Agility));
        HeroLUKText.NullSafeAssignText(Number(attributes.Luk));

        HeroPlusSTRText.NullSafeAssignText(string.Empty);
        HeroPlusVITText.NullSafeAssignText(string.Empty);
        HeroPlusINTText.NullSafeAssignText(string.Empty);
        HeroPlusAGIText.NullSafeAssignText(string.Empty);
        HeroPlusLUKText.NullSafeAssignText(string.Empty);
        // The counters must be zero before UpdateAttributePoints runs below, or old pending points
        // would still be subtracted from the free ones.
        StrAttribute = 0;
        VitAttribute = 0;
        IntAttribute = 0;
        AgiAttribute = 0;
        LukAttribute = 0;

        UpdateAttributePoints();

        MinusButtonsHandler(false);
        // Uses the AvailableSPs just recomputed, so a hero without free points gets no working
        // plus button. The minus buttons and confirm start disabled because nothing is pending
        // yet.
        PlusButtonsHandler(AvailableSPs > 0);
        HeroConfirmAttributesButton.Disable();
        // The tab being shown is the disabled one, and the window opens on the status tab.
        HeroStatusTabButton.Disable();
        HeroSkillsTabButton.Enable();
    }

    /// <summary>The free points after the pending allocation; does nothing before the first opening.</summary>
    public static void UpdateAttributePoints()
    {
        if (!initialized)
        {
            return;
        }

        // Always recounted from the hero's own figure, so a change in his points while the window
        // is open keeps the allocation: 5 free points with 2 in strength and 1 in agility leave 2.
        // Only the number and its label change here, not the buttons.
        AvailableSPs = PlayerScript.Instance.AvailableStatusPoints - (StrAttribute + VitAttribute + IntAttribute + AgiAttribute + LukAttribute);
        HeroAvailableSPText.NullSafeAssignText(Number(AvailableSPs));
    }

    /// <summary>Moves one point into (+1) or out of (−1) the pending allocation of an attribute.</summary>
    public static void AttributeHandling(StatusAttributesEnum type, short value)
    {
        // No limits are checked here: the caller must not take from an empty counter or add
        // without a free point. Clicks keep to this because the buttons are disabled in those
        // cases. The cast is needed because adding two shorts gives an int.
        var counter = (short)(Pending(type) + value);
        SetPending(type, counter);
        MinusButton(type).EnableOrDisableByBool(counter > 0);
        PlusText(type).NullSafeAssignText(Extensions.PrependIfNotEmpty(Extensions.ValueOrEmpty(counter), "+ "));
        // Adjusted at once so the plus buttons below are judged by the new figure: spending the
        // last point gives 0 and disables all five, and taking one back gives 1 and enables them.
        // The recount afterwards replaces this value with one derived from the hero and writes the
        // label.
        AvailableSPs -= value;
        PlusButtonsHandler(AvailableSPs > 0);
        UpdateAttributePoints();
        // The two figures differ exactly when the pending points don't sum to zero. With 5 free,
        // one point in luck gives 4 against 5 and enables confirm; taking it back gives 5 against
        // 5 and disables it.
        HeroConfirmAttributesButton.EnableOrDisableByBool(AvailableSPs != PlayerScript.Instance.AvailableStatusPoints);
    }

    public static void PlusButtonClick(StatusAttributesEnum type) => AttributeHandling(type, 1);

    public static void MinusButtonClick(StatusAttributesEnum type) => AttributeHandling(type, -1);

    /// <summary>
    /// Serves both the clearing of the window and each click, with one answer for all five
    /// attributes.
    /// </summary>
    public static void PlusButtonsHandler(bool enable)
    {
        HeroPlusSTRButton.EnableOrDisableByBool(enable);
        HeroPlusVITButton.EnableOrDisableByBool(enable);
        HeroPlusINTButton.EnableOrDisableByBool(enable);
        HeroPlusAGIButton.EnableOrDisableByBool(enable);
        HeroPlusLUKButton.EnableOrDisableByBool(enable);
    }

    /// <summary>
    /// Used when the window is cleared; during allocation AttributeHandling switches only the
    /// button of the attribute it changed.
    /// </summary>
    public static void MinusButtonsHandler(bool enable)
    {
        HeroMinusSTRButton.EnableOrDisableByBool(enable);
        HeroMinusVITButton.EnableOrDisableByBool(enable);
        HeroMinusINTButton.EnableOrDisableByBool(enable);
        HeroMinusAGIButton.EnableOrDisableByBool(enable);
        HeroMinusLUKButton.EnableOrDisableByBool(enable);
    }

    /// <summary>Gives the pending points to the hero, recomputes his figures and shows them.</summary>
    public static void HeroAttributesConfirmButtonClick()
    {
        var hero = PlayerScript.Instance;
        // The hero's own attributes object is changed in place, so the points count for him as
        // soon as they are added.
        var attributes = hero.StatusAttributes;
        attributes.Strength += StrAttribute;
        attributes.Vitality += VitAttribute;
        attributes.Agility += AgiAttribute;
        attributes.Intelligence += IntAttribute;
        attributes.Luk += LukAttribute;
        // Must be read before the recount on the next line, which subtracts the still pending
        // points from the hero's new figure. With 5 free and 2 pending, 3 is stored here.
        hero.AvailableStatusPoints = AvailableSPs;
        UpdateAttributePoints();
        // Runs after the attributes have been raised and before the window is filled, so the
        // labels show the recomputed figures.
        hero.CalculateStatus();
        // Zeroes the counters now that their points are given; left standing, they would be added
        // again by the next confirm. It also recounts the free points without them, back to 3 in
        // the case above.
        ClearInitialWindow();
    }

    /// <summary>
    /// Switches to the hero camera and swaps the tabs, so that the one not shown can be clicked. It
    /// does not touch the pending counters itself.
    /// </summary>
    public static void HeroStatusButtonClick()
    {
        ViewEngine.OpenHeroCamera();
        HeroSkillsTabButton.Enable();
        HeroStatusTabButton.Disable();
    }

    /// <summary>
    /// The mirror of HeroStatusButtonClick: the skills tab is disabled while its view is open and
    /// the status tab becomes the way back.
    /// </summary>
    public static void HeroSkillsButtonClick()
    {
        ViewEngine.OpenSkillsCamera();
        HeroStatusTabButton.Enable();
        HeroSkillsTabButton.Disable();
    }

    /// <summary>
    /// Neither commits nor clears pending points itself; Start empties them at the next opening.
    /// </summary>
    public static void CloseHeroButtonClick() => ViewEngine.OpenMainCamera();

    /// <summary>
    /// Plain digits without group separators, so 12500 reads "12500".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// This switch and the three below map an attribute to its counter, minus button and label. A
    /// new attribute needs a case in each, and a place in the sum of UpdateAttributePoints, in
    /// ClearInitialWindow, in the confirm handler and in Reset.
    /// </summary>
    private static short Pending(StatusAttributesEnum type) => type switch
    {
        StatusAttributesEnum.Strength => StrAttribute,
        StatusAttributesEnum.Vitality => VitAttribute,
        StatusAttributesEnum.Intelligence => IntAttribute,
        StatusAttributesEnum.Agility => AgiAttribute,
        StatusAttributesEnum.Luck => LukAttribute,
        _ => 0,
    };

    /// <summary>
    /// A value without a case is ignored, which matches Pending reading it as 0: such an attribute
    /// never holds points.
    /// </summary>
    private static void SetPending(StatusAttributesEnum type, short value)
    {
        switch (type)
        {
            case StatusAttributesEnum.Strength:
                StrAttribute = value;
                break;
            case StatusAttributesEnum.Vitality:
                VitAttribute = value;
                break;
            case StatusAttributesEnum.Intelligence:
                IntAttribute = value;
                break;
            case StatusAttributesEnum.Agility:
                AgiAttribute = value;
                break;
            case StatusAttributesEnum.Luck:
                LukAttribute = value;
                break;
        }
    }

    /// <summary>
    /// Null for an attribute without a case, and also for a known one while the window is not
    /// bound.
    /// </summary>
    private static Button? MinusButton(StatusAttributesEnum type) => type switch
    {
        StatusAttributesEnum.Strength => HeroMinusSTRButton,
        StatusAttributesEnum.Vitality => HeroMinusVITButton,
        StatusAttributesEnum.Intelligence => HeroMinusINTButton,
        StatusAttributesEnum.Agility => HeroMinusAGIButton,
        StatusAttributesEnum.Luck => HeroMinusLUKButton,
        _ => null,
    };

    private static Label? PlusText(StatusAttributesEnum type) => type switch
    {
        StatusAttributesEnum.Strength => HeroPlusSTRText,
        StatusAttributesEnum.Vitality => HeroPlusVITText,
        StatusAttributesEnum.Intelligence => HeroPlusINTText,
        StatusAttributesEnum.Agility => HeroPlusAGIText,
        StatusAttributesEnum.Luck => HeroPlusLUKText,
        _ => null,
    };

    /// <summary>
    /// Returns the class to its state before the first opening. Static fields outlive the scene's
    /// widgets, so the references are dropped and the flag is lowered together: with the flag still
    /// set, Start would skip the binding and work on nulls.
    /// </summary>
    internal static void Reset()
    {
        HeroAvailableSPText = HeroLevelText = HeroExpText = HeroHpText = HeroMpText = HeroDmgText = HeroDefText = null;
        HeroBonusGoldText = HeroBonusExpText = HeroItemDropRateText = HeroDodgeRateText = null;
        HeroStaminaText = HeroCritDmgText = HeroCritRateText = null;
        HeroSTRText = HeroVITText = HeroINTText = HeroAGIText = HeroLUKText = null;
        HeroPlusSTRText = HeroPlusVITText = HeroPlusINTText = HeroPlusAGIText = HeroPlusLUKText = null;
        HeroPlusSTRButton = HeroPlusVITButton = HeroPlusINTButton = HeroPlusAGIButton = HeroPlusLUKButton = null;
        HeroMinusSTRButton = HeroMinusVITButton = HeroMinusINTButton = HeroMinusAGIButton = HeroMinusLUKButton = null;
        HeroConfirmAttributesButton = HeroStatusTabButton = HeroSkillsTabButton = null;
        StrAttribute = VitAttribute = IntAttribute = AgiAttribute = LukAttribute = 0;
        AvailableSPs = 0;
        // From here until the next Start, UpdateAttributePoints returns without doing anything.
        initialized = false;
    }
}
