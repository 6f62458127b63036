using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Beam;
using Hoseline.Game.Platform.Character;
using Hoseline.Game.Platform.Hose;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// The hose as a truck carries it and the firefighter's side of it, for scenes made in tests:
/// the truck's children laid out as the mission reaches them (<see cref="TruckChildren"/>), the line with
/// its pump, the nozzle with its spray, jet and beam, and the firefighter's controller, rig,
/// hand and the nozzle's place in it.
/// </summary>
internal static class HoseFixture
{
    /// <summary>
    /// Gives <paramref name="truck"/> (which has at most its first children already) the driver,
    /// the hose on its side, the pick-up marker, the siren lights and the hose parts, and its
    /// contact component with every hose reference.
    /// </summary>
    public static TruckCollisionDetect Equip(GameObject truck)
    {
        string[] names = ["Body", "Cab", "Engine Sound", "Driver", "Hose On Truck", "Pick Marker"];
        for (var i = truck.transform.childCount; i < TruckChildren.SirenLights; i++)
        {
            new GameObject(names[i], truck.transform);
        }

        Child(truck, "Siren Lights", active: false);
        var contacts = truck.AddComponent<TruckCollisionDetect>();
        contacts.driver = truck.transform.GetChild(TruckChildren.Driver).gameObject;
        contacts.fireHoseOnTruckSide = truck.transform.GetChild(TruckChildren.HoseOnTruckSide).gameObject;
        contacts.pickFireHoseParticle = truck.transform.GetChild(TruckChildren.HosePickMarker).gameObject;

        contacts.rope = Child(truck, "Hose Line", active: false);
        contacts.rope.transform.localPosition = new Vector3(1.4f, 1.3f, -0.6f);
        contacts.hosePumpScript = contacts.rope.AddComponent<HosePump>();
        contacts.hosePumpScript.enabled = false;

        contacts.fireHose = Child(truck, "Fire Hose", active: false);
        var water = Child(contacts.fireHose, "Water Jet");
        var spray = water.AddComponent<ParticleSystem>();
        spray.playOnAwake = false;
        spray.loop = false;
        var mist = Child(contacts.fireHose, "Mist").AddComponent<ParticleSystem>();
        mist.playOnAwake = false;
        contacts.fireHoseParticle = [spray, mist];
        contacts.waterHoseParticlesScript = water.AddComponent<WaterHoseParticles>();
        var extinguished = Child(water, "Extinguished").AddComponent<AudioSource>();
        extinguished.clip = AudioClip.Create("Extinguished", 8000, new float[8000]);
        contacts.waterHoseParticlesScript.fireExtinguished = extinguished;

        contacts.waterLaserParticle = Child(contacts.fireHose, "Water Beam");
        var beam = contacts.waterLaserParticle.AddComponent<WaterBeam>();
        contacts.waterLaserParticle.AddComponent<ParticleSystem>().playOnAwake = false;
        Child(contacts.waterLaserParticle, "Beam Spray").AddComponent<ParticleSystem>().playOnAwake = false;
        beam.beamRenderer = contacts.waterLaserParticle.AddComponent<LineRenderer>();
        beam.beamRenderer.enabled = false;
        beam.hitEffect = Child(truck, "Splash");
        beam.hitEffect.AddComponent<ParticleSystem>().playOnAwake = false;
        Child(beam.hitEffect, "Droplets").AddComponent<ParticleSystem>().playOnAwake = false;
        return contacts;
    }

    /// <summary>The firefighter's controller and rig (off until the hose is taken), the right hand and the nozzle's place in it.</summary>
    public static void Arm(GameManager game)
    {
        game.player.AddComponent<ThirdPersonController>();
        game.player.AddComponent<RigBuilder>().enabled = false;
        game.playerHand = Child(game.player_BodyAim, "Right Hand");
        game.playerHand.transform.localPosition = new Vector3(0.3f, 0.05f, 0.42f);
        game.fireHosePoint = Child(game.playerHand, "Hose Point");
        game.fireHosePoint.transform.localPosition = new Vector3(0f, 0f, 0.05f);
        game.fireHosePoint.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
    }

    private static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var child = new GameObject(name, parent.transform);
        child.SetActive(active);
        return child;
    }
}
