namespace Wendmoor.Engine.Widgets;

/// <summary>
/// A label's text that its owner makes only when the label is read (see <see cref="Label.SetText(LabelText)"/>),
/// from what the owner holds at that moment: a text that changes far more often than it is shown costs
/// nothing until it is shown.
/// </summary>
public abstract class LabelText
{
    /// <summary>The text from what the owner holds now; called at the first read of the label after each hand-over of this source.</summary>
    public abstract string Make();
}
