namespace Orvanthe.Wendmoor.Assets.Sound;

/// <summary>The sounds of the screens: a tap on every button, a whoosh when a window opens or closes.</summary>
public static class GameUiSounds
{
    /// <summary>Gives every button click its tap.</summary>
    public static void Install() => Button.AnyClicked += _ => Sounds.Play(GameSounds.ButtonTap);

    public static void WindowOpened() => Sounds.Play(GameSounds.WindowOpen);

    public static void WindowClosed() => Sounds.Play(GameSounds.WindowClose);
}
