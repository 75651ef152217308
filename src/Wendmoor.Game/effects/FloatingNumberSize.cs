namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>How much room a floating number takes, for keeping successive numbers apart.</summary>
public static class FloatingNumberSize
{
    /// <summary>
    /// Half the width of one bold digit of the pixel font, a little more than it needs (a digit is about
    /// 0.6 of the text's height wide), times the text's height; a new number's pop makes it 1.3 times larger.
    /// </summary>
    public const float HalfDigitWidth = 0.4f;

    /// <summary>The height of a line of text, times the text's size.</summary>
    public const float LineHeight = 1.2f;

    public static int Digits(int amount) => amount <= 0 ? 1 : (int)Math.Floor(Math.Log10(amount)) + 1;
}
