using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The battle screen: the hero's HP, experience and level, the stage label with its cave arrows, the
/// navigation buttons and the hiding of the dead hero. Bound once at start-up; the hero's setters push values in.
/// The skill bar, its tooltip and the status slots live in the other parts of this class.
/// </summary>
public static partial class MainWindowBehaviour
{
    private static Label? HPSliderText;
    private static Label? ExpBarText;
    private static Label? LevelText;
    private static Slider? ExpBarSlider;
    private static Slider? HPSlider;
    private static GameObject? PlayerObjectTransform;
    private static CanvasGroup? PlayerSliderCanvas;
    public static Label? StageText;
    private static Button? LeftButton;
    private static Button? RightButton;
    private static Image? LeftImage;
    private static Image? RightImage;

    public static bool IsBound { get; private set; }

    /// <summary>Fits the screens to the display and binds the battle screen's widgets, both halves, by name.</summary>
    public static void Start()
    {
        if (Scene.Current is null)
        {
            return;
        }

        ViewEngine.AdjustCamera();

        SceneLookup.Widget<Button>(MainScreenNames.OpenBagButton).OnClick(OpenBagButton);
        SceneLookup.Widget<Button>(MainScreenNames.ShopButton).OnClick(ShowResetConfirmation);
        SceneLookup.Widget<Button>(MainScreenNames.HeroButton).OnClick(HeroOnClick);
        SceneLookup.Widget<Button>(MainScreenNames.AlbumButton).OnClick(AlbumOnClick);
        BindResetConfirmation();

        LeftButton = SceneLookup.Widget<Button>(MainScreenNames.StageLeftArrowButton);
        RightButton = SceneLookup.Widget<Button>(MainScreenNames.StageRightArrowButton);
        LeftImage = SceneLookup.Widget<Image>(MainScreenNames.StageLeftArrowImage);
        RightImage = SceneLookup.Widget<Image>(MainScreenNames.StageRightArrowImage);
        RightButton.OnClick(StageRightArrowClick);
        LeftButton.OnClick(StageLeftArrowClick);

        HPSliderText = SceneLookup.Widget<Label>(BattleFieldNames.PlayerHPSliderText);
        PlayerSliderCanvas = SceneLookup.Widget<CanvasGroup>(BattleFieldNames.PlayerSliderCanvas);
        HPSlider = SceneLookup.Widget<Slider>(BattleFieldNames.PlayerHPSlider);
        ExpBarText = SceneLookup.Widget<Label>(MainScreenNames.ExpBarText);
        ExpBarSlider = SceneLookup.Widget<Slider>(MainScreenNames.ExpBarSlider);
        LevelText = SceneLookup.Widget<Label>(MainScreenNames.PlayerLevelText);
        PlayerObjectTransform = SceneLookup.Object(BattleFieldNames.Hero);
        StageText = SceneLookup.Widget<Label>(MainScreenNames.StageValue);
        BindTooltip();

        // The scene decides where the hero stands; the respawn puts him back there.
        if (PlayerObjectTransform is not null)
        {
            StaticObjects.PlayerScreenPosition = PlayerObjectTransform.WorldPosition;
        }

        BindSkillBar();
        BindStatusSlots();
        IsBound = true;
    }

    public static void SetHPSlider()
    {
        var hero = PlayerScript.Instance;
        NumberLabels.SetMinMax(HPSliderText, hero.HP, hero.MaxHP);
        HPSlider?.Value = StaticObjects.GetPercentileValue(hero.HP, hero.MaxHP);
    }

    public static void SetXPSlider()
    {
        var hero = PlayerScript.Instance;
        var needed = PlayerEngine.GetRequiredExpToLevel(hero.Level);
        NumberLabels.SetMinMax(ExpBarText, hero.Exp, needed);
        ExpBarSlider?.Value = StaticObjects.GetPercentileValue(hero.Exp, needed);
    }

    /// <summary>The level from the ready-made number texts (formatted for 2000 and above).</summary>
    public static void SetLevelValue() => LevelText.NullSafeAssignText(StaticObjects.DamageText(PlayerScript.Instance.Level));

    public static void SetStage() =>
        StageText.NullSafeAssignText(string.Format(CultureInfo.CurrentCulture, "Stage {0}-{1}", StageEngine.Cave, StageEngine.Stage));

    public static void EnableStageLeftArrowClick()
    {
        LeftButton.EnableWithoutColor();
        LeftImage?.Color = StaticObjects.DefaultWhiteColor;
    }

    public static void DisableStageLeftArrowClick()
    {
        LeftButton.DisableImageWithoutColor();
        LeftImage?.Color = StaticObjects.DefaultWhiteTransparentColor;
    }

    public static void EnableStageRightArrowClick()
    {
        RightButton.EnableWithoutColor();
        RightImage?.Color = StaticObjects.DefaultWhiteColor;
    }

    public static void DisableStageRightArrowClick()
    {
        RightButton.DisableImageWithoutColor();
        RightImage?.Color = StaticObjects.DefaultWhiteTransparentColor;
    }

    public static void StageLeftArrowClick() => StageEngine.MoveCaveBack();

    public static void StageRightArrowClick() => StageEngine.MoveCaveForward();

    /// <summary>Opens the hero window, refreshed.</summary>
    public static void HeroOnClick()
    {
        HeroWindowBehaviour.Start();
        ViewEngine.OpenHeroCamera();
    }

    public static void AlbumOnClick()
    {
        AchievementWindowBehaviour.Start();
        ViewEngine.OpenAlbumCamera();
    }

    public static void OpenBagButton()
    {
        ViewEngine.OpenBagCamera();
        BagWindowBehaviour.ClearAllStatusValues();
    }

    /// <summary>Erases the whole progress (save file and stored preferences), stops saving and quits.</summary>
    public static void ShopOnClick()
    {
        Log.Info("entrou2");
        IdleEngine.ClearUserInfo();
        Application.Quit();
    }

    /// <summary>Takes the dead hero off screen and hides his HP bar.</summary>
    public static void HidePlayerObject()
    {
        PlayerObjectTransform?.WorldPosition = StaticObjects.PlayerDeadPosition;
        PlayerSliderCanvas?.Alpha = 0;
    }

    public static void ShowPlayerObject()
    {
        PlayerObjectTransform?.WorldPosition = StaticObjects.PlayerScreenPosition;
        PlayerSliderCanvas?.Alpha = 1;
    }

    internal static void Reset()
    {
        HPSliderText = null;
        ExpBarText = null;
        LevelText = null;
        ExpBarSlider = null;
        HPSlider = null;
        PlayerObjectTransform = null;
        PlayerSliderCanvas = null;
        StageText = null;
        LeftButton = null;
        RightButton = null;
        LeftImage = null;
        RightImage = null;
        IsBound = false;
        ResetSkillBar();
        ResetConfirmation();
    }
}
