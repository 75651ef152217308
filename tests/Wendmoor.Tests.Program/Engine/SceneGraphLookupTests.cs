/*
 * Checks that repeated questions to a GameObject keep giving right answers while the object
 * changes. Components are looked up by class, base class and interface, messages are sent by
 * method name, and world places are worked out through two levels of parents. The first two tests
 * ask, add a component and ask again, so an answer remembered from before the addition would make
 * them fail.
 */
using System.Numerics;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Engine;

/// <summary>What an object answers when asked again and again: its components, its messages and its place in the world.</summary>
public sealed class SceneGraphLookupTests
{
    [Fact]
    public void AskingForManyKindsInTurnAlwaysFindsTheFirstOfEach()
    {
        var node = new GameObject("Node");
        // Asked before any label exists; this null must not outlast the label added next.
        Assert.Null(node.GetComponent<Label>());

        var label = node.AddComponent(new Label());
        var first = node.AddComponent(new Image());
        node.AddComponent(new Image());
        var animator = node.AddComponent(new Animator());

        for (var i = 0; i < 3; i++)
        {
            Assert.Same(label, node.GetComponent<Label>());
            Assert.Same(first, node.GetComponent<Image>());
            Assert.Same(animator, node.GetComponent<Animator>());
            // An interface or base class matches too, and the component added first wins: the
            // label for Component, the first of the two images for Image.
            Assert.Same(animator, node.GetComponent<IFrameUpdate>());
            Assert.Same(label, node.GetComponent<Component>());
            Assert.Null(node.GetComponent<Slider>());
        }

        var slider = node.AddComponent(new Slider());
        // The same question gave null three times in the loop, and now has to find the new slider.
        Assert.Same(slider, node.GetComponent<Slider>());
    }

    [Fact]
    public void AMessageReachesEveryComponentThatHasTheMethodAlsoOneAddedLater()
    {
        var node = new GameObject("Node");
        var first = node.AddComponent(new Listener());
        node.AddComponent(new Label());
        // The result tells whether some component has the method; a name that none has gives false
        // and no exception.
        Assert.True(node.SendMessage(nameof(Listener.Finished)));
        Assert.False(node.SendMessage("NoSuchMethod"));

        var second = node.AddComponent(new Listener());
        Assert.True(node.SendMessage(nameof(Listener.Finished)));
        Assert.True(node.SendMessage(nameof(Listener.Other)));

        // The second listener missed the first message, so it counts one Finished where the first
        // counts two. Other was sent once, after both were there.
        Assert.Equal((2, 1), (first.Finishes, first.Others));
        Assert.Equal((1, 1), (second.Finishes, second.Others));
    }

    [Fact]
    public void WorldPlacesAndScalesAreTheParentsInTurnAndASetPlaceReadsBack()
    {
        var root = new GameObject("Root") { LocalPosition = new Vector3(10.1f, -3.3f, 0), LocalScale = new Vector3(0.7f, 1.9f, 1) };
        var middle = root.AddChild("Middle");
        middle.LocalPosition = new Vector3(0.37f, 12.9f, 1);
        middle.LocalScale = new Vector3(1.3f, 0.31f, 2);
        var leaf = middle.AddChild("Leaf");
        leaf.LocalPosition = new Vector3(-7.7f, 5.5f, 0.5f);
        leaf.LocalScale = new Vector3(3, 0.5f, 1);

        // Each level: the parent's place plus the parent's scale times the local place, to the last bit.
        var middlePlace = root.LocalPosition + (root.LocalScale * middle.LocalPosition);
        var middleScale = root.LocalScale * middle.LocalScale;
        Assert.Equal(middlePlace + (middleScale * leaf.LocalPosition), leaf.WorldPosition);
        Assert.Equal(middleScale * leaf.LocalScale, leaf.WorldScale);

        leaf.WorldPosition = new Vector3(1, 2, 3);
        // Setting a world place has to undo the parents' scales, which rounds, so four decimals
        // are enough here.
        Assert.Equal(1, leaf.WorldPosition.X, 4);
        Assert.Equal(2, leaf.WorldPosition.Y, 4);
        Assert.Equal(3, leaf.WorldPosition.Z, 4);
    }

    /// <summary>
    /// Counts the calls that arrive by method name.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Finishes { get; private set; }

        public int Others { get; private set; }

        public void Finished() => Finishes++;

        public void Other() => Others++;
    }
}
