namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// The background tune on paper: sixteen bars of four beats in C major at 150 beats a minute.
/// Four phrases: C G Am F twice, then Am F C G, then F G C G, whose closing G leads back into
/// the first bar, so the loop goes round without a bump.
/// </summary>
internal static class MusicScore
{
    public const int BeatsPerMinute = 150;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;

    private const int C = 60;
    private const int G = 55;
    private const int A = 57;
    private const int F = 53;

    /// <summary>The root of each bar's chord, in the octave below middle C where it lies lower.</summary>
    public static IReadOnlyList<int> ChordRoots { get; } = [C, G, A, F, C, G, A, F, A, F, C, G, F, G, C, G];

    /// <summary>The lead line, bar by bar.</summary>
    public static IReadOnlyList<Note> Melody { get; } =
    [
        // C G Am F
        new(0, 1, 76), new(1, 0.5f, 79), new(1.5f, 0.5f, 76), new(2, 0.5f, 74), new(2.5f, 0.5f, 72), new(3, 1, 74),
        new(4, 1.5f, 71), new(5.5f, 0.5f, 74), new(6, 1, 79), new(7, 1, 74),
        new(8, 1, 72), new(9, 0.5f, 76), new(9.5f, 0.5f, 81), new(10, 1, 79), new(11, 1, 76),
        new(12, 1.5f, 77), new(13.5f, 0.5f, 76), new(14, 2, 72),

        // C G Am F, answering
        new(16, 1, 76), new(17, 0.5f, 79), new(17.5f, 0.5f, 76), new(18, 0.5f, 74), new(18.5f, 0.5f, 72), new(19, 1, 76),
        new(20, 1.5f, 74), new(21.5f, 0.5f, 71), new(22, 1, 67), new(23, 1, 71),
        new(24, 0.5f, 72), new(24.5f, 0.5f, 76), new(25, 1, 81), new(26, 0.5f, 81), new(26.5f, 0.5f, 79), new(27, 1, 76),
        new(28, 1, 77), new(29, 1, 81), new(30, 2, 79),

        // Am F C G, climbing
        new(32, 1.5f, 81), new(33.5f, 0.5f, 79), new(34, 1, 76), new(35, 1, 72),
        new(36, 1.5f, 77), new(37.5f, 0.5f, 76), new(38, 1, 74), new(39, 1, 72),
        new(40, 0.5f, 76), new(40.5f, 0.5f, 77), new(41, 1, 79), new(42, 1, 84), new(43, 1, 79),
        new(44, 1.5f, 83), new(45.5f, 0.5f, 81), new(46, 2, 79),

        // F G C G, and back to the top
        new(48, 1, 81), new(49, 1, 77), new(50, 0.5f, 72), new(50.5f, 0.5f, 77), new(51, 1, 81),
        new(52, 1, 83), new(53, 1, 79), new(54, 0.5f, 74), new(54.5f, 0.5f, 79), new(55, 1, 83),
        new(56, 1.5f, 84), new(57.5f, 0.5f, 83), new(58, 1, 79), new(59, 1, 76),
        new(60, 1, 74), new(61, 0.5f, 79), new(61.5f, 0.5f, 77), new(62, 1, 74), new(63, 1, 71),
    ];

    public static int Beats => Bars * BeatsPerBar;

    /// <summary>The major triad on a root, or the minor one on A, the only minor chord of the tune.</summary>
    public static int[] Triad(int root) => root == A ? [root, root + 3, root + 7] : [root, root + 4, root + 7];

    /// <summary>The bass line of a bar on a chord, an octave below it: root, root again off the beat, fifth, octave.</summary>
    public static IEnumerable<Note> Bass(int chordRoot)
    {
        var root = chordRoot - 12;
        return [new(0, 0.9f, root), new(1.5f, 0.45f, root), new(2, 0.9f, root + 7), new(3, 0.9f, root + 12)];
    }
}
