using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// Capital letters built of small blocks, five wide and seven high, for the signs over the
/// mission markers. The text is one mesh, centred on its origin, readable from its front (+Z):
/// a viewer facing the front has the object's −X on the right, so the letters run that way.
/// </summary>
internal static class BlockLetters
{
    public const int Columns = 5;
    public const int Rows = 7;

    /// <summary>A letter and the gap after it, in blocks.</summary>
    public const int Advance = Columns + 1;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>How wide the text is, in blocks, without the gap after its last letter.</summary>
    public static int Width(string text) => text.Length == 0 ? 0 : (text.Length * Advance) - 1;

    /// <summary>
    /// The text in blocks of <paramref name="block"/> metres, <paramref name="depth"/> deep, as one
    /// mesh; each run of blocks along a row is one box. A letter without a glyph is refused.
    /// </summary>
    public static Mesh Build(string text, float block, float depth)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        var left = Width(text) * block * 0.5f;
        var top = Rows * block * 0.5f;
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var glyph))
            {
                throw new ArgumentException($"No block letter for '{text[i]}' in \"{text}\".", nameof(text));
            }

            for (var row = 0; row < Rows; row++)
            {
                var line = glyph[row];
                for (var start = 0; start < Columns; start++)
                {
                    if (line[start] != '#' || (start > 0 && line[start - 1] == '#'))
                    {
                        continue;
                    }

                    var end = start;
                    while (end + 1 < Columns && line[end + 1] == '#')
                    {
                        end++;
                    }

                    var run = end - start + 1;
                    var fromLeft = ((i * Advance) + start + (run * 0.5f)) * block;
                    var centre = new Vector3(left - fromLeft, top - ((row + 0.5f) * block), 0f);
                    parts.Add((Mesh.UnitBox, Matrix4x4.CreateScale(run * block, block, depth) * Matrix4x4.CreateTranslation(centre)));
                }
            }
        }

        return Meshes.Merge(parts);
    }
}
