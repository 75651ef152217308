/*
 * Exercises the bounded store of log lines and the message template that writes into a character
 * buffer. The store tests add numbered lines and read them back both as one text and as separate
 * strings, which must agree. The template tests parse a message, write it with two values and
 * compare the result with string.Format or a literal text. Each test builds its own store,
 * template and buffer, so none depends on another.
 */
using System.Globalization;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The battle log's kept lines and the message texts written straight into them.</summary>
public sealed class BattleLogLinesTests
{
    /// <summary>
    /// The newline is part of the line itself, so expected texts are plain concatenations without a
    /// separator.
    /// </summary>
    private static string Line(int i) => $"line {i}\n";

    [Theory]
    [InlineData(3, 0, "")]
    [InlineData(3, 2, "line 1\nline 2\n")]
    [InlineData(3, 3, "line 1\nline 2\nline 3\n")]
    [InlineData(3, 4, "line 2\nline 3\nline 4\n")]
    [InlineData(3, 1000, "line 998\nline 999\nline 1000\n")]
    public void TheNewestLinesAreKeptOldestFirst(int capacity, int added, string kept)
    {
        var lines = new BattleLogLines(capacity);
        for (var i = 1; i <= added; i++)
        {
            lines.Add(Line(i));
        }

        Assert.Equal(kept, lines.All.ToString());
        Assert.Equal(kept, string.Concat(lines.ToStrings(0, lines.Count)));
        Assert.Equal(Math.Min(capacity, added), lines.Count);
    }

    [Theory]
    [InlineData(5, 0, 5, "line 1\nline 2\nline 3\nline 4\nline 5\n")]
    [InlineData(5, 3, 2, "line 4\nline 5\n")]
    [InlineData(5, 1, 2, "line 2\nline 3\n")]
    [InlineData(5, 5, 0, "")]
    [InlineData(12, 0, 3, "line 5\nline 6\nline 7\n")]
    [InlineData(12, 6, 2, "line 11\nline 12\n")]
    public void ARunOfNeighbouringLinesReadsAsOneText(int added, int from, int count, string shown)
    {
        var lines = new BattleLogLines(8);
        for (var i = 1; i <= added; i++)
        {
            lines.Add(Line(i));
        }

        Assert.Equal(shown, lines.Span(from, count).ToString());
        Assert.Equal(shown, string.Concat(lines.ToStrings(from, count)));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 6)]
    [InlineData(5, 1)]
    [InlineData(2, -1)]
    public void ARunPastTheKeptLinesIsRefused(int from, int count)
    {
        // Five lines occupy positions 0 to 4, so starting at 5 is refused for a count of 1, while
        // the same start with a count of 0 is a valid empty run.
        var lines = new BattleLogLines(8);
        for (var i = 1; i <= 5; i++)
        {
            lines.Add(Line(i));
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => lines.ToStrings(from, count));
    }

    [Fact]
    public void LinesLongerThanTheBufferAndManyShortOnesAfterThemStayWhole()
    {
        var lines = new BattleLogLines(2);
        var longLine = new string('x', 5000) + "\n";
        lines.Add(longLine);
        lines.Add("short\n");
        Assert.Equal(longLine + "short\n", lines.All.ToString());

        // So many adds at capacity 2 make the store discard old text over and over; i starts at 0,
        // so the last two lines are 2998 and 2999.
        for (var i = 0; i < 3000; i++)
        {
            lines.Add(Line(i));
        }

        Assert.Equal(["line 2998\n", "line 2999\n"], lines.ToStrings(0, 2));

        lines.Clear();
        Assert.Equal(0, lines.Count);
        Assert.Equal(string.Empty, lines.All.ToString());
    }

    public static TheoryData<string, object, object> Messages => new()
    {
        { ChatBehaviour.DealtDamage, "12", "Berserk Orc Boss" },
        { ChatBehaviour.ReceivedDamage, 1234567, string.Empty },
        { ChatBehaviour.LootRewards, 6, -9 },
        { ChatBehaviour.LootItem, "Metal Boots", string.Empty },
        { ChatBehaviour.BagFull, string.Empty, string.Empty },
        { "{1} before {0}, {{braces}} and {0} again", 3.5, "text" },
        { "{0}", DateTime.UnixEpoch, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageReadsAsTheUsualFormattingWritesIt(string message, object first, object second)
    {
        // German formatting writes 3.5 as 3,5, so a template that ignored the culture would pass
        // the first round and fail the second.
        foreach (var culture in new[] { CultureInfo.InvariantCulture, CultureInfo.GetCultureInfo("de-DE") })
        {
            var buffer = new char[200];
            Assert.True(LineTemplate.Parse(message).TryWrite(buffer, culture, first, second, out var written));
            Assert.Equal(string.Format(culture, message, first, second), new string(buffer, 0, written));
        }
    }

    [Fact]
    public void NumbersAndTextsOfTheirOwnTypesWriteTheSameAsBoxedOnes()
    {
        var template = LineTemplate.Parse(ChatBehaviour.LootRewards);
        var buffer = new char[100];
        Assert.True(template.TryWrite(buffer, CultureInfo.InvariantCulture, 1500, 2_000_000_000, out var written));
        Assert.Equal("You received 1500 gold and 2000000000 exp.\n", new string(buffer, 0, written));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(27)]
    public void AShortBufferIsRefusedNotOverrun(int length)
    {
        var template = LineTemplate.Parse(ChatBehaviour.DealtDamage);
        var buffer = new char[length + 1];
        // The marker sits one place past the span handed to the template, so a write beyond the
        // allowed length would change it.
        buffer[length] = '#';
        Assert.False(template.TryWrite(buffer.AsSpan(0, length), CultureInfo.InvariantCulture, "12", "Orc", out _));
        Assert.Equal('#', buffer[length]);
    }

    /// <summary>
    /// Alignment and format suffixes are refused here although string.Format accepts them, so
    /// message texts may hold only bare indexes and doubled braces.
    /// </summary>
    [Theory]
    [InlineData("{0,5}")]
    [InlineData("{0:N2}")]
    [InlineData("{x}")]
    [InlineData("{0")]
    [InlineData("lone } brace")]
    public void APlaceThatIsNotABareNumberIsRefused(string message) =>
        Assert.Throws<FormatException>(() => LineTemplate.Parse(message));

    /// <summary>
    /// Values exist for indexes 0 and 1 only; a higher index throws, unlike a short buffer, which
    /// makes TryWrite return false.
    /// </summary>
    [Fact]
    public void APlacePastTheTwoValuesIsRefusedWhenWritten() =>
        Assert.Throws<FormatException>(() => LineTemplate.Parse("{2}").TryWrite(new char[10], null, 1, 2, out _));
}
