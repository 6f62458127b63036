using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Trucks;

/// <summary>
/// The body behind the cab and what is under it: side panels cut round the rear wheels, lockers
/// with roller doors along both sides, the stripe, chevrons, lamps and step at the rear, and the
/// chassis rails, fuel tank and mud flaps. Trucks that carry a tank have a tall locker body ahead
/// of it and a low one under it; the others one tall body, lower where a ladder or boom lies on it.
/// </summary>
internal static class TruckBox
{
    public const float Bottom = 0.62f;

    /// <summary>Where the lockers start, above the stripe.</summary>
    private const float LockerBottom = 1.02f;

    private const float ArchTop = 1.32f;
    private const float ArchHalf = 0.72f;
    private const float LowTop = 1.5f;
    private const float DoorLength = 1.25f;
    private const float DoorGap = 0.07f;

    /// <summary>The body's front face, just behind the cab.</summary>
    public static float Front(TruckLook look) => look.Nose - TruckLook.CabLength - 0.08f;

    /// <summary>The body's rear face.</summary>
    public static float Rear(TruckLook look) => -look.Nose + 0.04f;

    /// <summary>The spans of the body along the truck (rear to front), each with the height of its roof.</summary>
    public static (float From, float To, float Top)[] Sections(TruckLook look)
    {
        var (front, rear, h) = (Front(look), Rear(look), look.Height);
        return look.Kind switch
        {
            TruckKind.Tender => [(rear, front - 2.3f, LowTop), (front - 2.3f, front, h)],
            TruckKind.Tanker => [(rear, front, LowTop)],
            TruckKind.Ladder => [(rear, front, h - 0.6f)],
            TruckKind.Tower => [(rear, front, h - 0.75f)],
            TruckKind.Quint => [(rear, front, h - 0.5f)],
            _ => [(rear, front, h - 0.15f)],
        };
    }

    /// <summary>The body's roof at the rear, where the rear warning lamps stand.</summary>
    public static float RearTop(TruckLook look) => Sections(look)[0].Top;

    /// <summary>The cut-out over the rear wheels, in Z.</summary>
    public static (float From, float To) Arch(TruckLook look) => (look.RearAxles.Min() - ArchHalf, look.RearAxles.Max() + ArchHalf);

    public static void Build(TruckParts parts, TruckLook look, TruckKit kit, Material paint, Material trim)
    {
        var half = look.Width / 2f;
        var arch = Arch(look);
        foreach (var (from, to, top) in Sections(look))
        {
            parts.Profile(paint, Side(from, to, top, arch), look.Width);
            TruckLivery.Pinstripe(parts, trim, half, top - 0.1f, from, to);
            foreach (var (bayFrom, bayTo) in Outside(from, to, arch))
            {
                Lockers(parts, kit, half, bayFrom, bayTo, LockerBottom, top - 0.14f);
            }

            var (overFrom, overTo) = (MathF.Max(from, arch.From), MathF.Min(to, arch.To));
            if (overTo > overFrom)
            {
                Lockers(parts, kit, half, overFrom, overTo, ArchTop + 0.12f, top - 0.14f);
            }
        }

        // The arches' black rubber lips, and the wheel well between the duals that closes the view through.
        parts.Profile(kit.Dark, ArchLip(arch), look.Width + 0.03f);
        parts.Box(kit.Dark, new Vector3(0f, (Bottom + ArchTop) / 2f, (arch.From + arch.To) / 2f), new Vector3(look.Width - 1.4f, ArchTop - Bottom + 0.02f, arch.To - arch.From));
        TruckLivery.Stripes(parts, trim, half, Outside(Rear(look), Front(look), arch));
        RearEnd(parts, look, kit, half);
        Chassis(parts, look, kit, half, arch);
    }

    /// <summary>A side panel's outline (Z along, Y up) with the wheel arch cut from its foot where it crosses the span.</summary>
    private static Vector2[] Side(float from, float to, float top, (float From, float To) arch)
    {
        var outline = new List<Vector2> { new(from, Bottom) };
        if (arch.From > from && arch.To < to)
        {
            outline.AddRange([new(arch.From, Bottom), new(arch.From, ArchTop - 0.26f), new(arch.From + 0.3f, ArchTop), new(arch.To - 0.3f, ArchTop), new(arch.To, ArchTop - 0.26f), new(arch.To, Bottom)]);
        }

        outline.AddRange([new(to, Bottom), new(to, top), new(from, top)]);
        return [.. outline];
    }

    private static Vector2[] ArchLip((float From, float To) arch) =>
    [
        new(arch.From - 0.06f, Bottom), new(arch.From - 0.06f, ArchTop - 0.23f), new(arch.From + 0.28f, ArchTop + 0.06f), new(arch.To - 0.28f, ArchTop + 0.06f),
        new(arch.To + 0.06f, ArchTop - 0.23f), new(arch.To + 0.06f, Bottom), new(arch.To, Bottom), new(arch.To, ArchTop - 0.26f),
        new(arch.To - 0.3f, ArchTop), new(arch.From + 0.3f, ArchTop), new(arch.From, ArchTop - 0.26f), new(arch.From, Bottom),
    ];

    /// <summary>The parts of a span clear of the wheel arch.</summary>
    private static List<(float From, float To)> Outside(float from, float to, (float From, float To) arch)
    {
        var bays = new List<(float, float)>();
        if (arch.From - 0.08f > from)
        {
            bays.Add((from, MathF.Min(to, arch.From - 0.08f)));
        }

        if (arch.To + 0.08f < to)
        {
            bays.Add((MathF.Max(from, arch.To + 0.08f), to));
        }

        return bays;
    }

    /// <summary>Roller doors filling a bay on both sides, as many as fit at most <see cref="DoorLength"/> each, with a grab bar at the foot.</summary>
    private static void Lockers(TruckParts parts, TruckKit kit, float half, float from, float to, float bottom, float top)
    {
        var (length, height) = (to - from - DoorGap, top - bottom);
        if (length < 0.4f || height < 0.3f)
        {
            return;
        }

        var count = (int)MathF.Ceiling(length / DoorLength);
        var pitch = length / count;
        for (var i = 0; i < count; i++)
        {
            var z = from + (DoorGap / 2f) + (pitch * (i + 0.5f));
            parts.BoxPair(kit.RollerDoor, new Vector3(half + 0.012f, bottom + (height / 2f), z), new Vector3(0.024f, height, pitch - DoorGap));
            parts.BoxPair(kit.Chrome, new Vector3(half + 0.03f, bottom + 0.06f, z), new Vector3(0.03f, 0.04f, (pitch - DoorGap) * 0.7f));
        }
    }

    private static void RearEnd(TruckParts parts, TruckLook look, TruckKit kit, float half)
    {
        var rear = Rear(look);
        var top = RearTop(look);
        var chevronTop = MathF.Min(1.45f, top - 0.05f);
        TruckLivery.Chevrons(parts, kit, half, rear, 0.68f, chevronTop);
        if (top - chevronTop > 0.6f)
        {
            parts.Box(kit.RollerDoor, new Vector3(0f, (chevronTop + top - 0.12f) / 2f + 0.02f, rear - 0.012f), new Vector3(look.Width - 0.5f, top - chevronTop - 0.16f, 0.024f));
        }

        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(kit.Dark, new Vector3(x * (half - 0.16f), 1.02f, rear - 0.03f), new Vector3(0.26f, 0.5f, 0.04f));
            parts.Box(kit.TailLamp, new Vector3(x * (half - 0.16f), 0.9f, rear - 0.05f), new Vector3(0.2f, 0.2f, 0.03f));
            parts.Box(kit.Amber, new Vector3(x * (half - 0.16f), 1.14f, rear - 0.05f), new Vector3(0.2f, 0.18f, 0.03f));
        }

        parts.Bevelled(kit.Dark, new Vector3(0f, 0.5f, rear + 0.05f), new Vector3(look.Width - 0.1f, 0.16f, 0.3f), 0.03f);
    }

    private static void Chassis(TruckParts parts, TruckLook look, TruckKit kit, float half, (float From, float To) arch)
    {
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            parts.Box(kit.Dark, new Vector3(x * 0.45f, 0.55f, 0f), new Vector3(0.14f, 0.26f, look.Length - 0.6f));
            // Mud flaps behind the rearmost wheels.
            parts.Box(kit.Dark, new Vector3(x * (half - 0.3f), 0.42f, arch.From + 0.1f), new Vector3(0.4f, 0.36f, 0.03f));
        }

        // The fuel tank on the left and the battery box on the right, between the axles.
        var gapFrom = arch.To + 0.15f;
        var gapTo = look.FrontAxle - 0.85f;
        var gap = gapTo - gapFrom;
        if (gap > 0.5f)
        {
            var length = MathF.Min(1.1f, gap);
            var z = (gapFrom + gapTo) / 2f;
            parts.Along(kit.Chrome, new Vector3(-(half - 0.4f), 0.42f, z), 0.42f, length, 12);
            parts.Box(kit.Dark, new Vector3(half - 0.4f, 0.42f, z), new Vector3(0.5f, 0.36f, length * 0.7f));
        }
    }
}
