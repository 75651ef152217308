namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// The screens, effects and sounds begin to listen to what the rules tell, in this fixed order. The game's
/// reset calls it once the rules are back at their start, so the rules always have these listeners; each
/// screen's listener does nothing until that screen is bound, as a screen does with no scene.
/// </summary>
public static class PresentationListeners
{
    public static void ListenAll()
    {
        HeroDisplay.Listen();
        BattleDisplay.Listen();
        SkillDisplay.Listen();
        AwayDisplay.Listen();
    }
}
