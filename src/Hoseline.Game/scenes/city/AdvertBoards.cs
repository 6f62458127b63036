using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Scenes.City;

/// <summary>
/// Advert boards on the pavements, facing the streets the trucks take: one across the street
/// from the station's door, one along the street east of it, one on the way north. Their
/// posters share one material, which a single <see cref="Textures_Offset"/> on the first board
/// scrolls, so every board's posters slide along together.
/// </summary>
internal static class AdvertBoards
{
    /// <summary>Texture widths a second: the four posters pass in ten seconds, a new one every two and a half.</summary>
    public const float ScrollSpeed = 0.1f;

    public static readonly Vector2 PosterSize = new(6f, 3f);

    /// <summary>Where each board's posts stand, the middle between them, and which way its posters face.</summary>
    public static readonly IReadOnlyList<(Vector3 Foot, Vector3 Facing)> Boards =
    [
        // Block (2, 1)'s south pavement, facing the station's door across the street.
        (new Vector3(-50f, CityLayout.KerbHeight, -191f), -Vector3.UnitZ),

        // Block (3, 0)'s north pavement, facing the street east of the station.
        (new Vector3(50f, CityLayout.KerbHeight, -209f), Vector3.UnitZ),

        // Block (5, 4)'s west pavement, facing the street at x = 200.
        (new Vector3(209f, CityLayout.KerbHeight, 150f), -Vector3.UnitX),
    ];

    private const float PosterBottom = 2.4f;
    private const float PostWidth = 0.25f;
    private const float FrameMargin = 0.2f;
    private const float Depth = 0.3f;

    public static void Build(CityKit kit, Transform root)
    {
        var group = new GameObject("Advert Boards", root).transform;
        var materials = kit.Materials;
        var frameSize = new Vector3(PosterSize.X + (FrameMargin * 2f), PosterSize.Y + (FrameMargin * 2f), Depth);
        var middle = PosterBottom + (PosterSize.Y * 0.5f);
        Textures_Offset? scroll = null;
        foreach (var (foot, facing) in Boards)
        {
            var board = new GameObject("Advert Board", group).transform;
            board.position = foot;
            board.rotation = Rotations.LookRotation(facing, Vector3.UnitY);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var post = board.TransformPoint(new Vector3(side * PosterSize.X * 0.35f, (PosterBottom - FrameMargin) * 0.5f, 0f));
                kit.SolidBox("Post", post, new Vector3(PostWidth, PosterBottom - FrameMargin, PostWidth), materials.PostMetal, 1f, board);
            }

            CityKit.Piece("Frame", Mesh.UnitBox, materials.SignalHousing, board.TransformPoint(new Vector3(0f, middle, 0f)), board, scale: frameSize);

            // The posters on the frame's front; the box's front face shows the texture once across, upright.
            var posters = CityKit.Piece("Posters", Mesh.UnitBox, materials.Advert, board.TransformPoint(new Vector3(0f, middle, (Depth * 0.5f) + 0.02f)), board, scale: new Vector3(PosterSize.X, PosterSize.Y, 0.02f));
            if (scroll is null)
            {
                scroll = posters.gameObject.AddComponent<Textures_Offset>();
                scroll.mat = materials.Advert;
                scroll.speed = ScrollSpeed;
            }
        }
    }
}
