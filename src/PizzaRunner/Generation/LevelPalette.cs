/*
 * Holds the fixed colour sets that LevelTemplateWriter paints a level with, chosen by an index
 * that wraps round.
 */
namespace PizzaRunner.Generation;

/// <summary>The colours of a generated level's ground, road, rails and delivery platform, and of its customers.</summary>
public sealed record LevelPalette(string Ground, string Road, string RailLeft, string RailRight, string Platform, string PlatformEdge)
{
    /// <summary>
    /// Position in this array is what a plan's Palette number selects, so reordering or inserting a
    /// set recolours existing plans.
    /// </summary>
    private static readonly LevelPalette[] All =
    [
        new("#A8E6A1", "#C6D0E0", "#F7A1C4", "#A0E7E5", "#FCE1B6", "#F4A261"),
        new("#B9E4C9", "#D2C8E2", "#FFC8DD", "#BDE0FE", "#CDEAC0", "#80B918"),
        new("#FFE5B4", "#BFDCE3", "#CDB4DB", "#FFAFCC", "#BDE0FE", "#4895EF"),
        new("#C7F0DB", "#E4D9C5", "#FFB5A7", "#9BF6FF", "#FDFFB6", "#FFD60A"),
        new("#D8F3DC", "#CED4DA", "#B8C0FF", "#FFD6A5", "#E2ECE9", "#52B788"),
        new("#FBE7C6", "#B4D8E7", "#FFAEBC", "#A0E7E5", "#B4F8C8", "#2A9D8F"),
    ];

    public static readonly IReadOnlyList<string> CustomerColours =
        ["#06D6A0", "#FF70A6", "#FFD166", "#70D6FF", "#C77DFF", "#FF9F1C", "#3A86FF", "#E71D36"];

    public static int Count => All.Length;

    /// <summary>
    /// With six sets, index 8 gives the third one (8 % 6 = 2). A negative index throws.
    /// </summary>
    public static LevelPalette Get(int index) => All[index % All.Length];
}
