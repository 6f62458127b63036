/*
 * Compares the buildings of the generated city with those of a second build, with one another, and
 * with their own detail parts. Buildings are found by name prefix under the content root, and
 * their parts by child name, so renaming either in the builder changes what is tested. The shared
 * CityScene is only read; the repeat test builds and disposes its own.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Tests.Scenes.City;

/// <summary>The city's buildings: the same on every build, different from one another, and their fine detail on their own fronts.</summary>
public sealed class CityVariationTests(CityScene city) : IClassFixture<CityScene>
{
    /// <summary>
    /// These are child names that a building may lack; a missing one is skipped, not reported.
    /// </summary>
    private static readonly string[] Detail = ["Window Frames", "Panes", "Doors", "Steps", "Canopies", "Shop Frames", "Awnings"];

    /// <summary>
    /// The trailing space is part of the prefix, so an object called just Building is left out. The
    /// order found is kept, and the repeat test depends on it.
    /// </summary>
    private static List<Transform> Buildings(CityScene scene) =>
        scene.Content.Root.GetComponentsInChildren<Transform>().Where(t => t.gameObject.name.StartsWith("Building ", StringComparison.Ordinal)).ToList();

    /// <summary>What a building looks like, in numbers: its block, its facade, and the size of each part of its detail.</summary>
    private static string Fingerprint(Transform building)
    {
        // Parts are joined in the order they are found, so the same parts in another order give
        // another fingerprint. A missing material or mesh leaves its field blank instead of
        // throwing.
        var parts = building.gameObject.GetComponentsInChildren<MeshRenderer>()
            .Select(r => $"{r.gameObject.name}:{r.sharedMaterial?.name}:{r.mesh?.triangleCount}:{r.bounds.center}");
        return string.Join("|", parts);
    }

    [Fact]
    public void EveryBuildOfTheCityIsTheSame()
    {
        using var again = new CityScene();
        // The sequences are compared in order, so a building added, dropped or moved in the
        // hierarchy fails as surely as one that looks different.
        Assert.Equal(Buildings(city).Select(Fingerprint), Buildings(again).Select(Fingerprint));
    }

    [Fact]
    public void BuildingsDifferInHeightFacadeTrimAndWindows()
    {
        var buildings = Buildings(city);
        var bodies = buildings.Select(b => b.Find("Body")!.GetComponent<MeshRenderer>()!).ToList();
        // Extents are half sizes, hence the doubling. Rounding to whole metres makes 12.2 and 12.4
        // count as one height, so tiny differences do not help to reach eight.
        Assert.True(bodies.Select(b => MathF.Round(b.bounds.extents.Y * 2f)).Distinct().Count() >= 8, "too few heights");
        Assert.True(bodies.Select(b => b.sharedMaterial).Distinct().Count() >= 8, "too few facades");
        // OfType drops the nulls left by buildings without window frames.
        var frames = buildings.Select(b => b.Find("Window Frames")?.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        Assert.True(frames.Select(f => f.sharedMaterial).Distinct().Count() >= 3, "every building has the same trim");
        Assert.Contains(buildings, b => b.Find("Awnings") is not null);
        // Together with the line above, this needs both kinds in the city: a building with
        // awnings, and one that has doors but no awnings.
        Assert.Contains(buildings, b => b.Find("Awnings") is null && b.Find("Doors") is not null);
    }

    [Fact]
    public void DetailIsForUpCloseOnly_AndStaysOnItsOwnBuilding()
    {
        var wrong = new List<string>();
        foreach (var building in Buildings(city))
        {
            var body = building.Find("Body")!.GetComponent<MeshRenderer>()!.bounds;

            // Awnings and canopies reach out over the pavement; nothing reaches further.
            var reach = new Vector3(1.6f, 0.2f, 1.6f);
            foreach (var name in Detail)
            {
                if (building.Find(name)?.GetComponent<MeshRenderer>() is not { } part)
                {
                    continue;
                }

                var box = part.bounds;
                // Detail must carry both flags; lacking either one is reported.
                if (!part.nearOnly || !part.isStatic)
                {
                    wrong.Add($"{building.gameObject.name}/{name} is drawn from afar or not merged");
                }

                // Clamping at zero keeps only the overshoot: (-0.4, 0.1, -2) becomes (0, 0.1, 0),
                // which is not zero, so the part is reported. The second half does the same for
                // the low corner.
                if (Vector3.Max(box.max - (body.max + reach), Vector3.Zero) != Vector3.Zero || Vector3.Min(box.min - (body.min - reach), Vector3.Zero) != Vector3.Zero)
                {
                    wrong.Add($"{building.gameObject.name}/{name} {box.min}..{box.max} leaves its building {body.min}..{body.max}");
                }
            }
        }

        Assert.Empty(wrong);
    }
}
