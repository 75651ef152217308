using System.Numerics;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

/// <summary>Keys pressed on the real scene of a started game, seen through a 1280x720 window, as the window passes them on.</summary>
public static class BattleKeys
{
    /// <summary>Where the camera shows the battle screen.</summary>
    public static readonly Vector2 Battle = new(ViewEngine.MainCameraVec.X, ViewEngine.MainCameraVec.Y);

    public static bool Press(ShortcutCommand key) =>
        KeyCommands.Run(key, Scene.Current!, WorldView.Of(Camera.Current, 1280, 720), Battle, ViewEngine.OpenMainCamera);

    /// <summary>Presses each key in turn; each must do something.</summary>
    public static void PressAll(params ShortcutCommand[] keys) => Assert.All(keys, k => Assert.True(Press(k), $"{k} did nothing."));
}
