using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// What rides on a truck's back, the most of its silhouette: the pumper's roof tank, hose bed and
/// roof ladder; a tender's or a tanker's round tank; the ladder trucks' turntable and ladder
/// (over the cab from the rear, or over the body from behind the cab); the tower's boom with its
/// basket over the cab. A tank is its own "Water Tank" object and a ladder its own "Ladder".
/// </summary>
internal static class TruckLoads
{
    private const float RungPitch = 0.32f;

    /// <summary>How far a round tank's end domes bulge, as a share of its length scale (the lathe's unit drum is 1 long).</summary>
    private const float Dome = 0.04f;

    public static void Build(GameObject body, TruckParts parts, TruckLook look, TruckKit kit, Material paint, Material trim)
    {
        switch (look.Kind)
        {
            case TruckKind.Pumper:
                Pumper(body, parts, look, kit, paint);
                break;
            case TruckKind.Tender:
                RoundTank(body, look, kit, paint, trim, TruckBox.Rear(look) + 0.2f, TruckBox.Front(look) - 2.4f, walkway: false);
                RoofRails(parts, look, kit, TruckBox.Front(look) - 2.25f, TruckBox.Front(look) - 0.1f, look.Height);
                break;
            case TruckKind.Tanker:
                RoundTank(body, look, kit, paint, trim, TruckBox.Rear(look) + 0.2f, TruckBox.Front(look) - 0.1f, walkway: true);
                break;
            case TruckKind.Ladder:
                TurntableLadder(body, parts, look, kit, paint, trim, TruckBox.Rear(look) + 1.4f, forward: true);
                Outriggers(parts, look, kit);
                break;
            case TruckKind.Tower:
                Platform(body, parts, look, kit, paint, trim);
                Outriggers(parts, look, kit);
                break;
            case TruckKind.Quint:
                TurntableLadder(body, parts, look, kit, paint, trim, TruckBox.Front(look) - 0.9f, forward: false);
                RoofTank(body, kit, paint, new Vector3((look.Width / 2f) - 0.5f, TruckBox.Sections(look)[0].Top, TruckBox.Rear(look) + 2.2f), new Vector3(0.7f, 0.3f, 2.6f));
                Outriggers(parts, look, kit);
                break;
        }
    }

    private static void Pumper(GameObject body, TruckParts parts, TruckLook look, TruckKit kit, Material paint)
    {
        var top = TruckBox.Sections(look)[0].Top;
        var (front, rear) = (TruckBox.Front(look), TruckBox.Rear(look));
        RoofTank(body, kit, paint, new Vector3(0f, top, front - 1.0f), new Vector3(look.Width - 0.7f, 0.22f, 1.7f));

        // The hose bed at the back: folded lengths of hose in a dark tray.
        var bedLength = (front - rear) - 2.2f;
        var bedZ = rear + 0.1f + (bedLength / 2f);
        parts.Box(kit.Dark, new Vector3(0f, top + 0.06f, bedZ), new Vector3(look.Width - 0.4f, 0.12f, bedLength));
        for (var i = 0; i < 4; i++)
        {
            parts.Bevelled(kit.CoiledHose, new Vector3(-0.75f + (i * 0.5f), top + 0.2f, bedZ), new Vector3(0.44f, 0.18f, bedLength - 0.1f), 0.06f);
        }

        RoofRails(parts, look, kit, rear + 0.05f, front - 0.05f, top);
        var ladder = TruckKit.Group(body, "Roof Ladder", new Vector3(-(look.Width / 2f) + 0.32f, top + 0.45f, rear + 0.1f));
        var ladderParts = new TruckParts();
        Ladder(ladderParts, kit.Chrome, kit.Chrome, (front - rear) - 0.2f, 0.42f, 0.07f);
        ladderParts.Bake(ladder);
    }

    /// <summary>A low tank on the roof with its filler dome.</summary>
    private static void RoofTank(GameObject body, TruckKit kit, Material paint, Vector3 foot, Vector3 size)
    {
        var tank = TruckKit.Group(body, "Water Tank", foot);
        var parts = new TruckParts();
        parts.Bevelled(paint, new Vector3(0f, size.Y / 2f, 0f), size, 0.06f);
        parts.Add(kit.Chrome, Shapes.Lathe([new(0f, 0f), new(0.22f, 0f), new(0.22f, 0.06f), new(0.16f, 0.12f), new(0f, 0.13f)], 12), Matrix4x4.CreateTranslation(0f, size.Y, 0f));
        parts.Bake(tank);
    }

    /// <summary>A round tank lying along the back from <paramref name="from"/> to <paramref name="to"/>, banded in the trim, domed at the ends.</summary>
    private static void RoundTank(GameObject body, TruckLook look, TruckKit kit, Material paint, Material trim, float from, float to, bool walkway)
    {
        var foot = TruckBox.Sections(look)[0].Top;
        var height = look.Height + 0.05f - foot;
        var width = look.Width - 0.12f;
        var length = to - from - 0.5f;
        var centre = new Vector3(0f, foot + (height / 2f), (from + to) / 2f);
        var tank = TruckKit.Group(body, "Water Tank", centre);
        var parts = new TruckParts();
        // The shell: a drum whose two ends bulge out as flattened domes, and the bands round it.
        var shell = Shapes.Lathe([new(0f, -0.5f - Dome), new(0.3f, -0.5f - (Dome * 0.9f)), new(0.44f, -0.5f - (Dome * 0.55f)), new(0.5f, -0.5f), new(0.5f, 0.5f), new(0.44f, 0.5f + (Dome * 0.55f)), new(0.3f, 0.5f + (Dome * 0.9f)), new(0f, 0.5f + Dome)], 18);
        parts.Add(paint, shell, Vector3.Zero, new Vector3(width, length, height), new Vector3(90f, 0f, 0f));
        var band = Shapes.Lathe([new(0.5f, -0.5f), new(0.5f, 0.5f)], 18);
        var bands = Math.Max(2, (int)(length / 1.6f));
        for (var i = 0; i <= bands; i++)
        {
            var z = (-length / 2f) + (length * i / bands);
            parts.Add(trim, band, new Vector3(0f, 0f, z), new Vector3(width + 0.03f, 0.12f, height + 0.03f), new Vector3(90f, 0f, 0f));
        }

        // The cradle it sits in, the dome of its manhole on top.
        parts.Box(kit.Dark, new Vector3(0f, (-height / 2f) + 0.08f, 0f), new Vector3(width - 0.3f, 0.16f, length));
        parts.Add(kit.Chrome, Shapes.Lathe([new(0f, 0f), new(0.3f, 0f), new(0.3f, 0.1f), new(0.22f, 0.18f), new(0f, 0.2f)], 14), Matrix4x4.CreateTranslation(0f, (height / 2f) - 0.03f, length * 0.3f));
        if (walkway)
        {
            var y = (height / 2f) + 0.02f;
            parts.Box(kit.Dark, new Vector3(0f, y - 0.05f, 0f), new Vector3(0.6f, 0.06f, length * 0.9f));
            foreach (var x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
            {
                var ends = length * 0.42f;
                parts.Tube(kit.Chrome, [new(x, y - 0.05f, -ends), new(x, y + 0.32f, -ends + 0.15f), new(x, y + 0.32f, ends - 0.15f), new(x, y - 0.05f, ends)], 0.025f, 6);
            }

            // The ladder up the back of the tank.
            var back = (-length / 2f) - 0.2f;
            foreach (var x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
            {
                parts.Tube(kit.Chrome, [new(x, -height / 2f, back - 0.08f), new(x, height / 2f, back + 0.1f)], 0.025f, 6);
            }

            for (var i = 1; i < 6; i++)
            {
                var t = i / 6f;
                parts.Tube(kit.Chrome, [new(-0.22f, (-height / 2f) + (height * t), back - 0.08f + (0.18f * t)), new(0.22f, (-height / 2f) + (height * t), back - 0.08f + (0.18f * t))], 0.02f, 5);
            }
        }

        parts.Bake(tank);
    }

    /// <summary>
    /// A turntable on the roof at <paramref name="z"/> with the ladder pivoted on it, laid flat:
    /// forward over the cab onto a rest, or back over the body.
    /// </summary>
    private static void TurntableLadder(GameObject body, TruckParts parts, TruckLook look, TruckKit kit, Material paint, Material trim, float z, bool forward)
    {
        var top = TruckBox.Sections(look)[0].Top;
        Turntable(parts, kit, paint, new Vector3(0f, top, z));
        var pivotY = look.CabTop + 0.32f;
        var tip = forward ? look.Nose - 0.08f : TruckBox.Rear(look) - 0.55f;
        var behind = forward ? z - 0.9f : z + 0.9f;
        var length = MathF.Abs(tip - behind);
        var ladder = TruckKit.Group(body, "Ladder", new Vector3(0f, pivotY, behind));
        ladder.transform.localEulerAngles = new Vector3(0f, forward ? 0f : 180f, 0f);
        var ladderParts = new TruckParts();

        // The sections lie nested, each narrower one on the one below; rungs show on the top one.
        float[] widths = [0.96f, 0.84f, 0.72f];
        for (var s = 0; s < widths.Length; s++)
        {
            var lift = s * 0.07f;
            var height = 0.2f - (s * 0.03f);
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            {
                ladderParts.Bevelled(trim, new Vector3(x * widths[s] / 2f, lift + (height / 2f), length / 2f), new Vector3(0.06f, height, length - (s * 0.25f)), 0.015f);
            }
        }

        Rungs(ladderParts, kit.Chrome, length, widths[^1], 0.16f);
        ladderParts.Tube(kit.Chrome, [new(0f, -0.55f, 0.7f), new(0f, -0.05f, 2.2f)], 0.07f, 8);
        ladderParts.Bake(ladder);

        // The rest the ladder lies on: over the cab roof, or at the back of the body.
        var restZ = forward ? look.Nose - 0.7f : TruckBox.Rear(look) + 0.3f;
        var restFoot = forward ? look.CabTop : top;
        foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
        {
            parts.Box(kit.Dark, new Vector3(x, (restFoot + pivotY) / 2f, restZ), new Vector3(0.07f, pivotY - restFoot, 0.07f));
        }

        parts.Box(kit.Dark, new Vector3(0f, pivotY - 0.03f, restZ), new Vector3(1.2f, 0.06f, 0.12f));
    }

    /// <summary>The aerial platform: a turntable at the rear, a telescopic boom forward over the body, the basket resting above the cab.</summary>
    private static void Platform(GameObject body, TruckParts parts, TruckLook look, TruckKit kit, Material paint, Material trim)
    {
        var top = TruckBox.Sections(look)[0].Top;
        var z = TruckBox.Rear(look) + 1.5f;
        Turntable(parts, kit, paint, new Vector3(0f, top, z));
        var boomY = look.CabTop + 0.42f;
        var basketZ = look.Nose - 0.62f;
        var boomFrom = z - 0.8f;
        var boomLength = basketZ - 0.6f - boomFrom;
        parts.Bevelled(trim, new Vector3(0f, boomY, boomFrom + (boomLength * 0.42f)), new Vector3(0.62f, 0.5f, boomLength * 0.84f), 0.05f);
        parts.Bevelled(trim, new Vector3(0f, boomY + 0.02f, boomFrom + (boomLength * 0.6f)), new Vector3(0.48f, 0.38f, boomLength * 0.8f), 0.04f);
        parts.Bevelled(paint, new Vector3(0f, boomY, boomFrom + 0.3f), new Vector3(0.8f, 0.62f, 0.7f), 0.06f);
        parts.Tube(kit.Chrome, [new(0f, top + 0.55f, z + 0.3f), new(0f, boomY - 0.22f, z + 2.6f)], 0.1f, 8);
        parts.Box(kit.Dark, new Vector3(0f, (look.CabTop + boomY) / 2f - 0.1f, look.Nose - 1.5f), new Vector3(0.5f, boomY - look.CabTop - 0.3f, 0.12f));

        // The ladder along the boom's top.
        var ladder = TruckKit.Group(body, "Ladder", new Vector3(0f, boomY + 0.25f, boomFrom + 0.7f));
        var ladderParts = new TruckParts();
        Ladder(ladderParts, kit.Chrome, kit.Chrome, boomLength - 0.8f, 0.42f, 0.06f);
        ladderParts.Bake(ladder);

        // The basket: a floor, low panels in the paint, a rail round the top, the water monitor at its front.
        var basket = new Vector3(0f, look.CabTop + 0.2f, basketZ);
        var (bw, bd, bh) = (1.9f, 1.0f, 1.05f);
        parts.Box(kit.Dark, basket + new Vector3(0f, 0.05f, 0f), new Vector3(bw, 0.1f, bd));
        parts.Box(paint, basket + new Vector3(0f, 0.35f, bd / 2f), new Vector3(bw, 0.5f, 0.04f));
        parts.Box(paint, basket + new Vector3(0f, 0.35f, -bd / 2f), new Vector3(bw, 0.5f, 0.04f));
        parts.BoxPair(paint, basket + new Vector3(bw / 2f, 0.35f, 0f), new Vector3(0.04f, 0.5f, bd));
        var (rx, rz, ry) = (bw / 2f, bd / 2f, basket.Y + bh);
        parts.Tube(kit.Chrome, [new(-rx, ry, basketZ - rz), new(rx, ry, basketZ - rz), new(rx, ry, basketZ + rz), new(-rx, ry, basketZ + rz), new(-rx, ry, basketZ - rz + 0.02f)], 0.03f, 6);
        foreach (var (x, zz) in new[] { (-rx, -rz), (rx, -rz), (rx, rz), (-rx, rz) })
        {
            parts.Tube(kit.Chrome, [new(x, basket.Y + 0.1f, basketZ + zz), new(x, ry, basketZ + zz)], 0.03f, 6);
        }

        parts.Tube(kit.Chrome, [basket + new Vector3(0.5f, 0.6f, bd / 2f), basket + new Vector3(0.5f, 0.85f, (bd / 2f) + 0.2f), basket + new Vector3(0.5f, 0.9f, (bd / 2f) + 0.45f)], 0.05f, 8);
    }

    /// <summary>The turntable's ring and the housing over it, with the operator's console.</summary>
    private static void Turntable(TruckParts parts, TruckKit kit, Material paint, Vector3 foot)
    {
        parts.Add(kit.Dark, Shapes.Lathe([new(0f, 0f), new(0.85f, 0f), new(0.85f, 0.12f), new(0.78f, 0.2f), new(0f, 0.2f)], 20), Matrix4x4.CreateTranslation(foot));
        parts.Bevelled(paint, foot + new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 0.6f, 1.3f), 0.1f);
        parts.Box(kit.Dark, foot + new Vector3(0.75f, 0.55f, 0.2f), new Vector3(0.2f, 0.5f, 0.4f));
    }

    /// <summary>A plain ladder lying along +Z from its foot: two rails and rungs.</summary>
    private static void Ladder(TruckParts parts, Material rails, Material rungs, float length, float width, float rail)
    {
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(rails, new Vector3(x * width / 2f, 0f, length / 2f), new Vector3(rail * 0.6f, rail, length));
        }

        Rungs(parts, rungs, length, width, 0f);
    }

    private static void Rungs(TruckParts parts, Material material, float length, float width, float y)
    {
        var count = (int)(length / RungPitch);
        for (var i = 1; i < count; i++)
        {
            parts.Box(material, new Vector3(0f, y, i * length / count), new Vector3(width, 0.035f, 0.035f));
        }
    }

    /// <summary>Rails round the roof's edge on posts.</summary>
    private static void RoofRails(TruckParts parts, TruckLook look, TruckKit kit, float from, float to, float top)
    {
        var x = (look.Width / 2f) - 0.06f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Tube(kit.Chrome, [new(side * x, top, from), new(side * x, top + 0.22f, from + 0.15f), new(side * x, top + 0.22f, to - 0.15f), new(side * x, top, to)], 0.025f, 6);
        }
    }

    /// <summary>The stabiliser legs folded at the body's four corners.</summary>
    private static void Outriggers(TruckParts parts, TruckLook look, TruckKit kit)
    {
        var arch = TruckBox.Arch(look);
        foreach (var z in (ReadOnlySpan<float>)[arch.From - 0.35f, arch.To + 0.3f])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                parts.Box(kit.Dark, new Vector3(side * ((look.Width / 2f) + 0.03f), 0.78f, z), new Vector3(0.14f, 0.5f, 0.3f));
                parts.Box(kit.Chrome, new Vector3(side * ((look.Width / 2f) + 0.03f), 0.48f, z), new Vector3(0.08f, 0.12f, 0.08f));
            }
        }
    }
}
