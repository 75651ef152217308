using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>What a player sees and taps in the running game, by scene object name.</summary>
internal static class Ui
{
    public static GameObject Object(string name) =>
        Scene.Current!.Find(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no {name}.");

    public static Button Button(string name) => Object(name).GetComponent<Button>()!;

    public static string Text(string name) => Object(name).GetComponent<Label>()!.Text;

    public static Label Label(string name) => Object(name).GetComponent<Label>()!;

    public static Image Image(string name) => Object(name).GetComponent<Image>()!;

    /// <summary>Taps a button the way a player would; a tap on a button that refuses it fails the test.</summary>
    public static void Tap(string name) => Assert.True(Button(name).Click(), $"{name} did not take the tap.");

    public static bool CanTap(string name) => Button(name).IsClickable;

    public static Camera Camera => Object(MainScreenNames.MainCamera).GetComponent<Camera>()!;
}
