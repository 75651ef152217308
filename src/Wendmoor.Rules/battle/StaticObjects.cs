namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>Game-wide constants: the shared random generator, positions and scales, colours and ready-made number texts.</summary>
public static class StaticObjects
{
    /// <summary>The one generator behind every random decision of the game; seeded once per run.</summary>
    public static Random Random = new();

    // The layout values get their start values in ResetState, which the class's constructor runs too.
    public static Vector3 PlayerDeadPosition;
    public static Vector3 PlayerScreenPosition;
    public static Vector3 BagDialogOffWindow;
    public static Vector3 BagDialogCenterWindow;
    public static Vector3 BossHpScale;
    public static Vector3 BossScale;
    public static Vector3 BossStarPosition;
    public static Vector3 BossStarScale;
    public static Vector2 BossOffsetMax;
    public static Vector2 BossOffsetMin;

    public static readonly Color DefaultGreyColor = new(0.45f, 0.45f, 0.45f, 1);
    public static readonly Color DefaultWhiteColor = new(1, 1, 1, 1);
    public static readonly Color DefaultWhiteTransparentColor = new(1, 1, 1, 0.4f);
    public static readonly Color DefaultOrangeColor = new(1, 0.5f, 0, 1);
    public static readonly Color YellowActivatedSkillColor = new(1, 0.95f, 0, 0.55f);
    public static readonly Color DefaultPurpleColor = new(0.85f, 0, 1, 1);
    public static readonly Color DefaultYellowColor = new(1, 0.72f, 0, 1);
    public static readonly Color DefaultBlueColor = new(0, 0.5f, 1, 1);

    public static Vector3 SkillOffScreenPosition;
    public static Vector3 SkillScreenPosition;

    public static string[] StringsForCooldowns = new string[61];
    public static string[] StringsForDamage = new string[2000];

    static StaticObjects() => ResetState();

    /// <summary>A draw from 1/10000 to 9999/10000 (never 0, never 1).</summary>
    public static float Randomize10000 => Random.Next(1, 10000) / 10000f;

    public static string GetMinMaxValue(object min, object max) => string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0} / {1}", min, max);

    public static float GetPercentileValue(float min, float max) => min / max;

    /// <summary>Fills the two number-text tables.</summary>
    public static void Start()
    {
        StringsForCooldowns[0] = "00";
        for (var i = 1; i < 60; i++)
        {
            StringsForCooldowns[i] = i < 10 ? "0" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        for (var i = 1; i < 2000; i++)
        {
            StringsForDamage[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The text of a number: from the table for 0 to 1999 (0 shows nothing), formatted otherwise.</summary>
    public static string DamageText(int value) =>
        value is >= 0 and < 2000 ? StringsForDamage[value] ?? string.Empty : value.ToString(System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>Puts every class-level value back to its start value; <paramref name="seed"/> makes the run reproducible.</summary>
    public static void ResetState(int? seed = null)
    {
        Random = seed is { } s ? new Random(s) : new Random();
        PlayerDeadPosition = new(-1325, -258, 0);
        PlayerScreenPosition = default;
        BagDialogOffWindow = new(1000, 2000, 50);
        BagDialogCenterWindow = new(0, 2000, 50);
        BossHpScale = new(1, 0.7f, 1);
        BossScale = new(1.95f, 1.95f, 1);
        BossStarPosition = new(-108, 165, 1);
        BossStarScale = new(0.7f, 0.7f, 1);
        BossOffsetMax = new(0, 75);
        BossOffsetMin = new(-250, 75);
        SkillOffScreenPosition = new(1050, 50, 1);
        SkillScreenPosition = default;
        StringsForCooldowns = new string[61];
        StringsForCooldowns[60] = string.Empty;
        StringsForDamage = new string[2000];
        StringsForDamage[0] = string.Empty;
    }
}
