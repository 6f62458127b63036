namespace Hoseline.Game.Scenes.City;

/// <summary>
/// How one building dresses its street fronts, picked from its seed so that neighbours differ:
/// the rhythm and size of its windows, whether they are split by a mullion, which trim colour
/// frames them (<see cref="Trim"/>), which paint its doors and its shops' awnings take
/// (<see cref="Door"/>, <see cref="Awning"/>), whether its doors have a canopy, and whether the
/// ground floor is given over to shops.
/// </summary>
internal sealed record FacadeStyle(float Bay, float WindowShare, float WindowHeight, float SillHeight, bool Mullion, bool Shops, int Trim, int Door, int Awning, bool Canopy)
{
    /// <summary>Storeys are this tall, as the buildings' heights are counted in them.</summary>
    public const float Storey = BlockBuildings.Storey;

    /// <summary>A door's opening, in metres.</summary>
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.3f;

    private static readonly float[] Bays = [3.6f, 4f, 4.4f, 5f];
    private static readonly float[] Shares = [0.45f, 0.52f, 0.6f];
    private static readonly float[] Heights = [1.35f, 1.55f, 1.75f];

    /// <summary>The style of the building with this seed; the busier the street (<paramref name="centrality"/> near 1), the more shops.</summary>
    public static FacadeStyle From(int seed, float centrality)
    {
        var height = Variation.Pick(Heights, seed, 1);
        return new FacadeStyle(
            Bay: Variation.Pick(Bays, seed, 2),
            WindowShare: Variation.Pick(Shares, seed, 3),
            WindowHeight: height,
            SillHeight: MathF.Min(1f, (Storey - height) * 0.6f),
            Mullion: Variation.Of(seed, 4) < 0.5f,
            Shops: Variation.Of(seed, 5) < 0.3f + (centrality * 0.4f),
            Trim: (int)(Variation.Of(seed, 6) * 3f),
            Door: (int)(Variation.Of(seed, 7) * 3f),
            Awning: (int)(Variation.Of(seed, 8) * 3f),
            Canopy: Variation.Of(seed, 9) < 0.5f);
    }
}
