using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using static Hoseline.Desktop.Scenes.SceneParts;

namespace Hoseline.Desktop.Scenes;

/// <summary>
/// The city test card: 3,000 static boxes (250 blocks, each a kerbed pavement slab with eleven
/// brick or window buildings round its edge) on a street grid, seen from a driver's seat
/// looking down a long street into the fog.
/// </summary>
public static class TestCardCity
{
    public const int Columns = 10;
    public const int Rows = 25;
    public const float Pitch = 48f;
    public const float Slab = 36f;
    public const float Storey = 3f;

    /// <summary>Positions of the buildings on a block's 4 × 4 grid, round the edge, one corner left open as a yard.</summary>
    private static readonly (int X, int Z)[] Plots =
        [(0, 0), (1, 0), (2, 0), (3, 0), (0, 1), (3, 1), (0, 2), (3, 2), (0, 3), (1, 3), (2, 3)];

    public static void Build()
    {
        var settings = Engine.Hosting.GameHost.Current.RenderSettings;
        var sky = new SkyMaterial { skyTop = Color.FromBytes(70, 118, 196), skyHorizon = Color.FromBytes(196, 208, 222), skyStyle = SkyStyle.Cloudy };
        settings.skybox = sky;
        settings.fog = true;
        settings.fogColor = sky.skyHorizon;
        settings.fogStart = 40f;
        settings.fogEnd = 180f;
        new GameObject("Sky Turner").AddComponent<SkyTurner>();

        var camera = MainCamera(TestCards.CameraName, new Vector3(3f, 2f, (Pitch * 3f) + 6f), new Vector3(3f, 1.6f, Pitch * 12f));
        camera.farClipPlane = 220f;
        Sun(new Vector3(40f, 35f, 0f), new Color(1f, 0.95f, 0.85f), 1f);

        var city = new GameObject("City").transform;
        var width = Columns * Pitch;
        var originX = -width * 0.5f;

        // No ground under the streets: pavements and roads cover it all, and a plane beneath would only be shaded to be painted over.

        var facades = new[]
        {
            Surface("Brick Red", Color.White, TextureKind.Brick),
            Surface("Windows Concrete", Color.White, TextureKind.Windows),
        };
        var kerb = Surface("Pavement", Color.White, TextureKind.Kerb);
        var road = Surface("Asphalt", Color.White, TextureKind.Asphalt, new Vector2(1f, Pitch / 12f));
        var slabMesh = TiledBox.Create(new Vector3(Slab, 0.15f, Slab), 2f);
        var roadMesh = Meshes.Plane(Pitch - Slab, Pitch);
        var buildingMeshes = new Dictionary<(int, bool), Mesh>();
        var plot = Slab / 4f;

        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var centre = new Vector3(originX + ((column + 0.5f) * Pitch), 0f, (row + 0.5f) * Pitch);
                var block = new GameObject($"Block {row},{column}", city).transform;
                Solid("Pavement", slabMesh, kerb, centre + new Vector3(0f, 0.075f, 0f), Vector3.One, block).isStatic = true;
                for (var i = 0; i < Plots.Length; i++)
                {
                    var storeys = 3 + (int)(BuildingHeight(row, column, i) * 10f);
                    var facade = facades[(row + column + i) % facades.Length];

                    // Brick repeats every few metres; a window texture holds four storeys.
                    var brick = facade.texture == TextureKind.Brick;
                    if (!buildingMeshes.TryGetValue((storeys, brick), out var mesh))
                    {
                        buildingMeshes[(storeys, brick)] = mesh = TiledBox.Create(new Vector3(plot - 1f, storeys * Storey, plot - 1f), brick ? 3f : 4f * Storey);
                    }

                    var (px, pz) = Plots[i];
                    var position = centre + new Vector3((px - 1.5f) * plot, 0.15f + (storeys * Storey * 0.5f), (pz - 1.5f) * plot);
                    Solid($"Building {i}", mesh, facade, position, Vector3.One, block).isStatic = true;
                }

                // The street along the block's west side, and the one along its south side.
                Solid("Street", roadMesh, road, centre + new Vector3(-Pitch * 0.5f, 0f, 0f), Vector3.One, block).isStatic = true;
                var crossing = Solid("Cross Street", roadMesh, road, centre + new Vector3(0f, 0.005f, -Pitch * 0.5f), Vector3.One, block);
                crossing.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
                crossing.isStatic = true;
            }
        }
    }

    /// <summary>A fixed pseudo-random fraction per building for its height, so the skyline is the same every run.</summary>
    private static float BuildingHeight(int row, int column, int index) =>
        Rendering.TiledNoise.Lattice((row * 17) + index, column, 7);
}
