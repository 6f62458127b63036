using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.City;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// The buildings of the 13 incident sites, standing in the city in every mission under one
/// "Sites" root: static meshes with static colliders, each site on its own lot in its own axes
/// (see <see cref="SitePlot"/>: the street is towards −Z, the front edge of the lot at z = −40).
/// What a fire or an attack does to a site belongs to its level, not here. The lots' fronts are
/// kept open so that the firefighter can walk from the parked truck to the fires. The buildings
/// that people live and work in have the city's framed windows, doors and parapets on the faces
/// they show the street.
/// </summary>
internal sealed class SiteBuildings(LevelKit kit)
{
    private readonly CityKit _city = new();

    private const float G = SitePlot.Ground;

    // Where the level content meets the buildings, in the sites' axes.
    // Every fire burns at the front of its lot, within a hose's reach of the truck parked at the
    // marker (on the street 7 m in front of the lot), so the fronts stand 8 to 12 m into the lot.
    public const float CafeFront = -32f;
    public const float PetrolShopFront = -30f;
    public const float HouseUpperFront = -28f;
    public const float PlantHallFront = -29f;
    public const float GarageFront = -31f;
    public const float GarageOfficeFront = -32f;
    public const float TowerPodiumFront = -28f;
    public const float TowerPodiumTop = G + 12f;
    public const float HotelFront = -27f;
    public const float MallFront = -28f;
    public const float BankFront = -28f;
    public const float ApartmentsFront = -28f;

    /// <summary>The plane on the airfield's apron, by the lot's front, and its heading.</summary>
    public static readonly Vector3 PlaneAt = new(0f, G, -30f);
    public const float PlaneYaw = 200f;

    /// <summary>The pump islands under the canopy, across the forecourt.</summary>
    public const float PumpIslandsZ = -31f;
    public static readonly float[] PumpIslandsX = [-8f, 0f];

    /// <summary>The petrol station's shop beside the canopy, its front along <see cref="PetrolShopFront"/>.</summary>
    public const float PetrolShopLeft = 8f;

    /// <summary>The garden shed, by the house's front fence.</summary>
    public static readonly Vector3 HouseShed = new(10.5f, 0f, -31.5f);
    public const float HouseShedDepth = 3f;

    /// <summary>The transformers in the plant's yard, in front of the turbine hall.</summary>
    public const float TransformersZ = -33f;
    public static readonly float[] TransformersX = [-13f, -7f, -1f];
    public const float TransformerDepth = 2.5f;

    // The first four trees and the first two benches line the park's front.
    public static readonly Vector3[] ParkTrees =
    [
        new(-13f, 0f, -35f), new(-4.5f, 0f, -35f), new(4.5f, 0f, -35f), new(13f, 0f, -35f),
        new(-28f, 0f, 5f), new(28f, 0f, 5f), new(20f, 0f, 26f), new(0f, 0f, 28f),
    ];

    public static readonly Vector3[] ParkBenches = [new(-8.5f, 0f, -34.6f), new(8.5f, 0f, -34.6f), new(-6f, 0f, 14f), new(8f, 0f, 16f)];

    /// <summary>The bandstand, between the front trees.</summary>
    public static readonly Vector3 Bandstand = new(0f, 0f, -32f);

    /// <summary>The garage yard's tyre stacks and oil drums, in front of the workshop.</summary>
    public static readonly Vector2[] TyreStacks = [new(-9f, -32.4f), new(-13f, -33.4f)];
    public static readonly Vector2 OilDrums = new(8f, -32.4f);

    /// <summary>The depot's shed: its open front, and the x of the two buses parked in it.</summary>
    /// <summary>The x of the garage's two roller doors.</summary>
    public static readonly float[] GarageDoorsX = [-4f, 4f];

    public const float DepotShedFront = -27f;
    public static readonly float[] ShedBusesX = [-2f, 2f];

    public GameObject Build()
    {
        var sites = new GameObject("Sites");
        var career = CityLayout.CareerSites;
        var terrorist = CityLayout.TerroristSites;
        Airfield(Lot(sites, career[0], kit.Grass));
        Cafe(Lot(sites, career[1], kit.Paving));
        PetrolStation(Lot(sites, career[2], kit.Tarmac));
        House(Lot(sites, career[3], kit.Grass));
        PowerPlant(Lot(sites, career[4], kit.Concrete));
        Park(Lot(sites, career[5], kit.Grass));
        Garage(Lot(sites, career[6], kit.Tarmac));
        BusDepot(Lot(sites, career[7], kit.Tarmac));
        OfficeTower(Lot(sites, terrorist[0], kit.Paving));
        Hotel(Lot(sites, terrorist[1], kit.Paving));
        ShoppingCentre(Lot(sites, terrorist[2], kit.Tarmac));
        Bank(Lot(sites, terrorist[3], kit.Paving));
        Apartments(Lot(sites, terrorist[4], kit.Paving));
        return sites;
    }

    /// <summary>Four walls with a doorway in the front one and a flat roof: a room that can be walked into.</summary>
    public static void Room(Transform parent, string name, Vector3 baseCentre, Vector3 size, float doorWidth, Material walls, Material roof)
    {
        const float wall = 0.3f;
        var room = LevelKit.Group(parent, name, baseCentre);
        var (halfWidth, halfDepth) = (size.X * 0.5f, size.Z * 0.5f);
        var side = (size.X - doorWidth) * 0.5f;
        LevelKit.Box(room.transform, "Back Wall", new Vector3(0f, 0f, halfDepth - (wall * 0.5f)), new Vector3(size.X, size.Y, wall), walls);
        LevelKit.Box(room.transform, "Left Wall", new Vector3(-halfWidth + (wall * 0.5f), 0f, 0f), new Vector3(wall, size.Y, size.Z), walls);
        LevelKit.Box(room.transform, "Right Wall", new Vector3(halfWidth - (wall * 0.5f), 0f, 0f), new Vector3(wall, size.Y, size.Z), walls);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = sign * ((doorWidth * 0.5f) + (side * 0.5f));
            LevelKit.Box(room.transform, "Front Wall", new Vector3(x, 0f, -halfDepth + (wall * 0.5f)), new Vector3(side, size.Y, wall), walls);
        }

        LevelKit.Box(room.transform, "Lintel", new Vector3(0f, size.Y - 1f, -halfDepth + (wall * 0.5f)), new Vector3(doorWidth, 1f, wall), walls);
        LevelKit.Box(room.transform, "Roof", new Vector3(0f, size.Y, 0f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f), roof);
    }

    private Transform Lot(GameObject sites, CitySite site, Material ground)
    {
        var plot = new SitePlot(site);
        var anchor = plot.Anchor(sites.transform, site.Name);
        const float side = SitePlot.HalfLot * 2f;
        LevelKit.Box(anchor.transform, "Ground", Vector3.Zero, new Vector3(side, G, side), ground);
        return anchor.transform;
    }

    /// <summary>A grass field with a runway, a hangar, a control tower and a small plane on its apron.</summary>
    private void Airfield(Transform site)
    {
        LevelKit.Sheet(site, "Runway", new Vector3(0f, G, 12f), new Vector2(74f, 14f), kit.Tarmac);
        LevelKit.Sheet(site, "Apron", PlaneAt, new Vector2(26f, 18f), kit.Paving);
        LevelKit.Box(site, "Hangar", new Vector3(-20f, G, 28f), new Vector3(28f, 10f, 20f), kit.Steel);
        LevelKit.Box(site, "Tower", new Vector3(28f, G, 30f), new Vector3(5f, 14f, 5f), kit.Concrete);
        LevelKit.Box(site, "Tower Cab", new Vector3(28f, G + 14f, 30f), new Vector3(7f, 3f, 7f), kit.Glass);
        var plane = LevelKit.Group(site, "Plane", PlaneAt, yaw: PlaneYaw).transform;
        LevelKit.Box(plane, "Fuselage", new Vector3(0f, 0.4f, 0f), new Vector3(2.2f, 2f, 11f), kit.Paint);
        LevelKit.Box(plane, "Wings", new Vector3(0f, 1.2f, 0.5f), new Vector3(13f, 0.25f, 2.2f), kit.Paint);
        LevelKit.Box(plane, "Fin", new Vector3(0f, 2.4f, -4.8f), new Vector3(0.25f, 2.2f, 1.6f), kit.Red, solid: false);
        LevelKit.Box(plane, "Tailplane", new Vector3(0f, 2.2f, -4.9f), new Vector3(4.4f, 0.2f, 1.2f), kit.Paint, solid: false);
        LevelKit.Cylinder(plane, "Nose Wheel", new Vector3(0f, 0f, 4f), 0.5f, 0.4f, kit.DarkMetal, solid: false);
    }

    private void Cafe(Transform site)
    {
        Room(site, "Cafe", new Vector3(0f, G, CafeFront + 6f), new Vector3(18f, 4.5f, 12f), 3f, kit.Plaster, kit.Roof);
        LevelKit.Box(site, "Awning", new Vector3(0f, G + 3.2f, CafeFront - 1.5f), new Vector3(18f, 0.2f, 3f), kit.Red, solid: false);
        LevelKit.Box(site, "Sign", new Vector3(0f, G + 4.8f, CafeFront + 0.3f), new Vector3(6f, 1f, 0.3f), kit.Yellow, solid: false);
        // The middle of the terrace stays open, on the way to the door.
        foreach (var x in (ReadOnlySpan<float>)[-9f, -5f, 9f])
        {
            LevelKit.Cylinder(site, "Terrace Table", new Vector3(x, G, CafeFront - 5f), 1.2f, 0.75f, kit.Paint);
        }

        LevelKit.Box(site, "Kitchen Yard Wall", new Vector3(0f, G, 30f), new Vector3(40f, 2.5f, 0.4f), kit.Brick);

        // Shop windows either side of the open doorway.
        Dress(site, new Vector3(0f, G, CafeFront + 6f), new Vector3(18f, 4.5f, 12f), [
            new Opening(OpeningKind.ShopWindow, 1f, 0.5f, 5.6f, 2.1f), new Opening(OpeningKind.ShopWindow, 11.4f, 0.5f, 5.6f, 2.1f)], seed: 2);
    }

    /// <summary>A forecourt under a canopy with two pump islands, and the shop behind.</summary>
    private void PetrolStation(Transform site)
    {
        const float z = PumpIslandsZ;
        LevelKit.Box(site, "Canopy", new Vector3(-4f, G + 5f, z), new Vector3(18f, 0.6f, 12f), kit.Paint);
        foreach (var x in (ReadOnlySpan<float>)[-12f, 4f])
        {
            foreach (var columnZ in (ReadOnlySpan<float>)[z - 4f, z + 4f])
            {
                LevelKit.Box(site, "Canopy Column", new Vector3(x, G, columnZ), new Vector3(0.5f, 5f, 0.5f), kit.Steel);
            }
        }

        foreach (var x in PumpIslandsX)
        {
            LevelKit.Box(site, "Pump Island", new Vector3(x, G, z), new Vector3(1.2f, 0.2f, 5f), kit.Concrete);
            LevelKit.Box(site, "Pump", new Vector3(x, G + 0.2f, z - 1.5f), new Vector3(0.8f, 1.8f, 0.5f), kit.Red);
            LevelKit.Box(site, "Pump", new Vector3(x, G + 0.2f, z + 1.5f), new Vector3(0.8f, 1.8f, 0.5f), kit.Red);
        }

        LevelKit.Box(site, "Shop", new Vector3(PetrolShopLeft + 8f, G, PetrolShopFront + 6f), new Vector3(16f, 4.5f, 12f), kit.Windows);
        LevelKit.Box(site, "Price Sign", new Vector3(-30f, G, -34f), new Vector3(0.4f, 7f, 2.4f), kit.Yellow);
    }

    /// <summary>A two-storey house whose ground floor opens at the front door, a garden fence and a shed.</summary>
    private void House(Transform site)
    {
        const float depth = 10f;
        var middle = HouseUpperFront + (depth * 0.5f);
        Room(site, "Ground Floor", new Vector3(0f, G, middle), new Vector3(14f, 3.2f, depth), 2f, kit.Brick, kit.Plaster);
        LevelKit.Box(site, "Upper Floor", new Vector3(0f, G + 3.5f, middle), new Vector3(14f, 3f, depth), kit.Windows);
        LevelKit.Box(site, "Eaves", new Vector3(0f, G + 6.5f, middle), new Vector3(14.6f, 0.4f, depth + 0.6f), kit.Roof);
        LevelKit.Box(site, "Ridge", new Vector3(0f, G + 6.9f, middle), new Vector3(13f, 1.4f, 6f), kit.Roof);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelKit.Box(site, "Garden Fence", new Vector3(sign * 20f, G, -34f), new Vector3(36f, 1f, 0.15f), kit.Wood);
        }

        LevelKit.Sheet(site, "Garden Path", new Vector3(0f, G, (HouseUpperFront - SitePlot.HalfLot) * 0.5f), new Vector2(2f, SitePlot.HalfLot + HouseUpperFront), kit.Paving);
        LevelKit.Box(site, "Shed", HouseShed with { Y = G }, new Vector3(3f, 2.4f, HouseShedDepth), kit.Wood);
        Dress(site, new Vector3(0f, G, middle), new Vector3(14f, 3.2f, depth), [
            new Opening(OpeningKind.Window, 1.6f, 0.9f, 1.8f, 1.4f), new Opening(OpeningKind.Window, 10.6f, 0.9f, 1.8f, 1.4f)], seed: 4);
    }

    /// <summary>The turbine hall, a cooling tower, a chimney and the transformer yard at the front.</summary>
    private void PowerPlant(Transform site)
    {
        LevelKit.Box(site, "Turbine Hall", new Vector3(0f, G, PlantHallFront + 10f), new Vector3(36f, 14f, 20f), kit.Steel);
        LevelKit.Cylinder(site, "Cooling Tower", new Vector3(24f, G, 24f), 14f, 22f, kit.Concrete);
        LevelKit.Cylinder(site, "Chimney", new Vector3(-32f, G, 32f), 3f, 40f, kit.Brick);
        foreach (var x in TransformersX)
        {
            LevelKit.Box(site, "Transformer", new Vector3(x, G, TransformersZ), new Vector3(3f, 3f, TransformerDepth), kit.DarkMetal);
        }

        // Along the lot's front before the transformers, open where the firefighter comes in.
        LevelKit.Box(site, "Yard Fence", new Vector3(-11f, G, -SitePlot.HalfLot + 0.4f), new Vector3(14f, 2f, 0.1f), kit.Steel);
    }

    /// <summary>Lawns with trees, benches, a pond and a bandstand.</summary>
    private void Park(Transform site)
    {
        LevelKit.Sheet(site, "Path", new Vector3(0f, G, -8f), new Vector2(4f, 64f), kit.Paving);
        LevelKit.Sheet(site, "Cross Path", new Vector3(0f, G, -8f), new Vector2(64f, 4f), kit.Paving);
        LevelKit.Sheet(site, "Pond", new Vector3(-16f, G, 16f), new Vector2(16f, 10f), kit.Water);
        foreach (var tree in ParkTrees)
        {
            LevelKit.Cylinder(site, "Trunk", tree with { Y = G }, 0.5f, 3f, kit.Wood);
            LevelKit.Ball(site, "Crown", tree with { Y = G + 4f }, new Vector3(4f), kit.Leaves);
        }

        foreach (var bench in ParkBenches)
        {
            LevelKit.Box(site, "Bench", bench with { Y = G }, new Vector3(2f, 0.5f, 0.6f), kit.Wood);
        }

        LevelKit.Cylinder(site, "Bandstand", Bandstand with { Y = G }, 6f, 0.6f, kit.Paving);
        LevelKit.Cylinder(site, "Bandstand Roof", Bandstand with { Y = G + 3.6f }, 7f, 0.4f, kit.Red, solid: false);
    }

    /// <summary>A workshop with two roller doors, its office, and tyres and drums in the yard.</summary>
    private void Garage(Transform site)
    {
        LevelKit.Box(site, "Workshop", new Vector3(0f, G, GarageFront + 8f), new Vector3(22f, 7f, 16f), kit.Brick);
        foreach (var x in GarageDoorsX)
        {
            LevelKit.Box(site, "Roller Door", new Vector3(x, G, GarageFront - 0.1f), new Vector3(4.5f, 4.5f, 0.2f), kit.Steel, solid: false);
        }

        LevelKit.Box(site, "Office", new Vector3(15.5f, G, GarageOfficeFront + 5f), new Vector3(8f, 4f, 10f), kit.Windows);
        foreach (var stack in TyreStacks)
        {
            LevelKit.Cylinder(site, "Tyre Stack", new Vector3(stack.X, G, stack.Y), 1.2f, 1.6f, kit.DarkMetal);
        }

        LevelKit.Cylinder(site, "Oil Drums", new Vector3(OilDrums.X, G, OilDrums.Y), 1.4f, 1.2f, kit.Blue);
    }

    /// <summary>A bus shed with two buses parked inside and the fuel tank behind.</summary>
    private void BusDepot(Transform site)
    {
        const float front = DepotShedFront;
        LevelKit.Box(site, "Shed Roof", new Vector3(0f, G + 7f, front + 9f), new Vector3(40f, 0.6f, 18f), kit.DarkMetal);
        LevelKit.Box(site, "Shed Back", new Vector3(0f, G, front + 17.5f), new Vector3(40f, 7f, 0.5f), kit.Brick);
        foreach (var x in (ReadOnlySpan<float>)[-19f, 0f, 19f])
        {
            LevelKit.Box(site, "Shed Column", new Vector3(x, G, front), new Vector3(0.5f, 7f, 0.5f), kit.Steel);
        }

        foreach (var x in ShedBusesX)
        {
            LevelKit.Box(site, "Parked Bus", new Vector3(x, G, front + 6.5f), new Vector3(2.6f, 3.2f, 11f), kit.Yellow);
        }

        LevelKit.Cylinder(site, "Fuel Tank", new Vector3(32f, G, 30f), 4f, 3f, kit.Steel);
    }

    /// <summary>A glass tower on a podium whose flat roof can be walked on.</summary>
    private void OfficeTower(Transform site)
    {
        LevelKit.Box(site, "Podium", new Vector3(0f, G, TowerPodiumFront + 17f), new Vector3(40f, 12f, 34f), kit.Concrete);
        LevelKit.Box(site, "Tower", new Vector3(0f, TowerPodiumTop, TowerPodiumFront + 24f), new Vector3(22f, 48f, 20f), kit.Windows);
        LevelKit.Sheet(site, "Plaza", new Vector3(0f, G, -34f), new Vector2(60f, 12f), kit.Concrete);
    }

    private void Hotel(Transform site)
    {
        LevelKit.Box(site, "Hotel", new Vector3(0f, G, HotelFront + 9f), new Vector3(34f, 36f, 18f), kit.Windows);
        LevelKit.Box(site, "Entrance Canopy", new Vector3(0f, G + 3.5f, HotelFront - 2f), new Vector3(10f, 0.4f, 4f), kit.Paint, solid: false);
        LevelKit.Sheet(site, "Drive", new Vector3(0f, G, -34f), new Vector2(14f, 12f), kit.Tarmac);
    }

    private void ShoppingCentre(Transform site)
    {
        LevelKit.Box(site, "Mall", new Vector3(0f, G, MallFront + 15f), new Vector3(64f, 10f, 30f), kit.Windows);
        LevelKit.Box(site, "Entrance", new Vector3(0f, G, MallFront - 0.5f), new Vector3(10f, 6f, 1f), kit.Glass, solid: false);
        for (var i = 0; i < 5; i++)
        {
            LevelKit.Sheet(site, "Parking Bay Line", new Vector3(-24f + (i * 12f), G, -35f), new Vector2(0.3f, 8f), kit.Paint);
        }
    }

    /// <summary>A stone bank with a columned front.</summary>
    private void Bank(Transform site)
    {
        LevelKit.Box(site, "Bank", new Vector3(0f, G, BankFront + 10f), new Vector3(26f, 14f, 20f), kit.Plaster);
        for (var i = 0; i < 6; i++)
        {
            LevelKit.Cylinder(site, "Column", new Vector3(-10f + (i * 4f), G, BankFront - 2.5f), 1.2f, 10f, kit.Paint);
        }

        LevelKit.Box(site, "Portico", new Vector3(0f, G + 10f, BankFront - 2f), new Vector3(26f, 1.2f, 4f), kit.Plaster);
        LevelKit.Sheet(site, "Forecourt", new Vector3(0f, G, -34f), new Vector2(30f, 12f), kit.Concrete);
        var bank = new Vector3(0f, G, BankFront + 10f);
        var size = new Vector3(26f, 14f, 20f);
        var style = FacadeStyle.From(12, 0f) with { Bay = 4f, Shops = false, Trim = 2, Canopy = false };
        Dress(site, bank, size, FacadeLayout.Plan(size.X, 4, style, street: true, seed: 12), seed: 12, style);
        Roof(site, bank, size, kit.Plaster, seed: 12);
    }

    /// <summary>Two blocks of flats round a courtyard open to the street.</summary>
    private void Apartments(Transform site)
    {
        LevelKit.Box(site, "West Block", new Vector3(-16f, G, ApartmentsFront + 8f), new Vector3(22f, 24f, 16f), kit.Brick);
        LevelKit.Box(site, "East Block", new Vector3(16f, G, ApartmentsFront + 8f), new Vector3(22f, 24f, 16f), kit.Brick);
        LevelKit.Sheet(site, "Courtyard", new Vector3(0f, G, -26f), new Vector2(30f, 28f), kit.Paving);
        foreach (var x in (ReadOnlySpan<float>)[-16f, 16f])
        {
            LevelKit.Box(site, "Entrance", new Vector3(x, G, ApartmentsFront - 1f), new Vector3(4f, 3f, 2f), kit.Concrete, solid: false);

            // Windows on every floor but where the entrance porch stands before the middle of the ground floor.
            var block = new Vector3(x, G, ApartmentsFront + 8f);
            var size = new Vector3(22f, 24f, 16f);
            var style = FacadeStyle.From(14 + (int)x, 0.5f) with { Shops = false };
            var porch = new Opening(OpeningKind.Door, (size.X * 0.5f) - 2f, 0f, 4f, 3f);
            var windows = FacadeLayout.Plan(size.X, 8, style, street: false, seed: 14).Where(o => !o.Overlaps(porch, FacadeLayout.Gap)).ToList();
            Dress(site, block, size, windows, seed: 14, style);
            Roof(site, block, size, kit.Brick, seed: 14 + (int)x);
        }
    }

    /// <summary>The city's frames, panes and doors for <paramref name="openings"/> on the street face (−Z) of a box standing on <paramref name="baseCentre"/>.</summary>
    private void Dress(Transform site, Vector3 baseCentre, Vector3 size, IReadOnlyList<Opening> openings, int seed, FacadeStyle? style = null)
    {
        style ??= FacadeStyle.From(seed, 0f);
        var materials = _city.Materials;
        var detail = new BuildingDetail(materials.Trims[style.Trim], materials.Panes, materials.Awnings[style.Door], materials.Trims[2], materials.Trims[1], materials.Trims[1], materials.Awnings[style.Awning]);
        var foot = site.TransformPoint(baseCentre - new Vector3(0f, 0f, size.Z * 0.5f));
        var face = FacadeFrame.Facing(foot, site.TransformDirection(-Vector3.UnitZ), size.X);
        FacadeDetail.Dress(detail, face, openings, style);
        detail.Emit(Level(site, "Front Detail"));
    }

    /// <summary>A parapet and roof plant on the flat roof of a box standing on <paramref name="baseCentre"/>.</summary>
    private void Roof(Transform site, Vector3 baseCentre, Vector3 size, Material wall, int seed)
    {
        var across = site.TransformDirection(Vector3.UnitX);
        var footprint = MathF.Abs(across.X) > 0.5f ? new Vector2(size.X, size.Z) : new Vector2(size.Z, size.X);
        RoofTop.Build(_city, site.TransformPoint(baseCentre + new Vector3(0f, size.Y, 0f)), footprint, wall, _city.Materials.Trims[2], Level(site, "Roof Top"), seed);
    }

    /// <summary>A holder under the site that is square to the world, for pieces laid out in world axes.</summary>
    private static Transform Level(Transform site, string name)
    {
        var holder = new GameObject(name, site).transform;
        holder.position = Vector3.Zero;
        holder.rotation = Quaternion.Identity;
        return holder;
    }
}
