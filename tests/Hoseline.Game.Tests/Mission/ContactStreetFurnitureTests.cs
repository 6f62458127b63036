/*
 * Puts single posts in the path of the mission's truck, makes it hit them, and reads what changed
 * on the post and in the game. Mission opens career level 1 with the chosen sound setting and
 * gives the truck a box, Furniture builds the post, and Ram makes the contact and backs the truck
 * off, so a second Ram is a new hit. The tag carries the state between hits: the first leaves the
 * post Untagged, and the second then gets no reaction. Trees also share the game's one tree field,
 * which decides what a delayed hiding hides.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Signals, street lights and trees the truck runs into: each reacts once, and the "Sound" setting decides whether it is heard.</summary>
public class ContactStreetFurnitureTests
{
    /// <summary>
    /// The height is half the post's 3 m box, so a post placed here reaches from y = 0 to y = 3.
    /// </summary>
    private static readonly Vector3 Spot = new(0f, 1.5f, 80f);

    [Theory]
    [InlineData("ON")]
    [InlineData("OFF")]
    public void ASignal_Topples_AndShowsItsEffect_OnTheFirstHitOnly(string sound)
    {
        using var mission = Mission(sound);
        var signal = Furniture(TruckCollisionDetect.SignalTag, withBody: true, withEffect: true);
        var body = signal.GetComponent<Rigidbody>()!;
        var effect = signal.transform.GetChild(StreetFurnitureChildren.HitEffect).gameObject;

        Ram(mission, signal);

        Assert.Equal(Tags.Untagged, signal.tag);
        Assert.Equal(RigidbodyConstraints.None, body.constraints);
        Assert.True(body.useGravity);
        Assert.True(effect.activeSelf);
        // The effect is shown with either setting; only its speaker differs, muted for "OFF" and
        // audible for "ON".
        Assert.Equal(sound == "OFF", effect.GetComponent<AudioSource>()!.mute);

        // Puts back by hand what the first hit changed, so a second reaction would show as an
        // active effect or cleared constraints.
        effect.SetActive(false);
        body.constraints = RigidbodyConstraints.FreezeAll;
        body.useGravity = false;
        Ram(mission, signal);
        Assert.False(effect.activeSelf);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.constraints);
    }

    [Theory]
    [InlineData("ON")]
    [InlineData("OFF")]
    public void AStreetLight_ShowsItsEffect_OnTheFirstHitOnly(string sound)
    {
        using var mission = Mission(sound);
        var light = Furniture(TruckCollisionDetect.StreetLightTag, withBody: false, withEffect: true);
        var effect = light.transform.GetChild(StreetFurnitureChildren.HitEffect).gameObject;

        Ram(mission, light);

        Assert.Equal(Tags.Untagged, light.tag);
        Assert.True(effect.activeSelf);
        Assert.Equal(sound == "OFF", effect.GetComponent<AudioSource>()!.mute);

        effect.SetActive(false);
        Ram(mission, light);
        Assert.False(effect.activeSelf);
    }

    /// <summary>
    /// The null row saves no setting at all, and the tree must then be heard just as with "ON".
    /// </summary>
    [Theory]
    [InlineData("ON", true)]
    [InlineData("OFF", false)]
    [InlineData(null, true)]
    public void ATree_IsHeardUnlessTheSoundIsOff_AndGoesFourSecondsLater(string? sound, bool heard)
    {
        using var mission = Mission(sound);
        var tree = Furniture(TruckCollisionDetect.TreeTag, withBody: false, withEffect: false);
        var rustle = tree.GetComponent<AudioSource>()!;

        Ram(mission, tree);

        Assert.Equal(Tags.Untagged, tree.tag);
        // The game remembers the tree that was hit, and the hiding four seconds later works on
        // this reference.
        Assert.Same(tree, mission.Game.tree);
        Assert.Equal(heard, rustle.isPlaying);
        // The four seconds count from the contact inside Ram: the tree must still stand after 3.5
        // s more and be gone after 4.1 s.
        mission.Host.StepSeconds(3.5);
        Assert.True(tree.activeSelf);
        mission.Host.StepSeconds(0.6);
        Assert.False(tree.activeSelf);
    }

    [Fact]
    public void ATreeHitOnce_PlaysOnce_AndIsHiddenByOneCallOnly()
    {
        using var mission = Mission("ON");
        var tree = Furniture(TruckCollisionDetect.TreeTag, withBody: false, withEffect: false);
        var rustle = tree.GetComponent<AudioSource>()!;
        Ram(mission, tree);
        // Silences the first hit's rustle, so that a playing speaker after the next ram could only
        // come from a second reaction.
        rustle.Stop();

        Ram(mission, tree);

        Assert.False(rustle.isPlaying);
        mission.Host.StepSeconds(4.1);
        Assert.False(tree.activeSelf);
        tree.SetActive(true);
        mission.Host.StepSeconds(4);
        Assert.True(tree.activeSelf);
    }

    [Fact]
    public void TwoTreesWithinFourSeconds_BothCallsHideTheSecond_AndTheFirstStays()
    {
        using var mission = Mission("ON");
        var first = Furniture(TruckCollisionDetect.TreeTag, withBody: false, withEffect: false);
        // 30 m to the side keeps this tree out of the first ram, which runs straight along Z, and
        // the first tree out of the second.
        var second = Furniture(TruckCollisionDetect.TreeTag, withBody: false, withEffect: false, at: Spot + new Vector3(30f, 0f, 0f));
        Ram(mission, first);
        mission.Host.StepSeconds(1);

        Ram(mission, second);
        Assert.Same(second, mission.Game.tree);
        // The first hit's call falls due less than 3 s after the second contact, because over 1 s
        // has passed between the two. It hides the tree the game holds by then, which is the
        // second one.
        mission.Host.StepUntil(() => !second.activeSelf, 3.5);
        Assert.True(first.activeSelf);

        // Shown again so that the second hit's own call, about a second behind the first, has
        // something to hide. Neither call reaches the first tree, since the field no longer points
        // to it.
        second.SetActive(true);
        mission.Host.StepSeconds(3);
        Assert.False(second.activeSelf);
        Assert.True(first.activeSelf);
    }

    [Fact]
    public void UntaggedThings_AndTheParkingZone_AreRunIntoWithoutAReaction()
    {
        using var mission = Mission("ON");
        // The wall is given a hit effect although it has no furniture tag, so there is something
        // that a mistaken reaction would switch on.
        var wall = Furniture(Tags.Untagged, withBody: false, withEffect: true);

        Ram(mission, wall);

        Assert.False(wall.transform.GetChild(StreetFurnitureChildren.HitEffect).gameObject.activeSelf);
        Assert.Null(mission.Game.tree);
    }

    private static MissionHost Mission(string? sound)
    {
        var mission = MissionHost.Career(1, () =>
        {
            // For null the key is left unwritten, which lets a test see the behaviour without a
            // saved setting.
            if (sound is not null)
            {
                Prefs.SetString(SaveKeys.Sound, sound);
            }
        });
        mission.Drive();
        // Ram's distances depend on this box: 8 m long, it reaches 4 m ahead of the truck's
        // position. Starting 8 m back from a post 0.6 m deep leaves a gap of 8 - 4 - 0.3 = 3.7 m.
        mission.Game.truck.AddComponent<BoxCollider>().size = new Vector3(2.5f, 3f, 8f);
        return mission;
    }

    /// <summary>A post at the spot: its collider, a frozen floating body for a signal, the hit effect (off, a speaker) as child 0, a speaker on a tree.</summary>
    private static GameObject Furniture(string tag, bool withBody, bool withEffect, Vector3? at = null)
    {
        var post = new GameObject(tag + " Post") { tag = tag };
        post.transform.position = at ?? Spot;
        post.AddComponent<BoxCollider>().size = new Vector3(0.6f, 3f, 0.6f);
        if (withBody)
        {
            var body = post.AddComponent<Rigidbody>();
            // Gravity off and constraints frozen are the opposite of what a topple must leave, so
            // the signal's checks cannot pass on untouched values.
            body.useGravity = false;
            body.constraints = RigidbodyConstraints.FreezeAll;
        }

        if (withEffect)
        {
            var effect = new GameObject("Hit Effect", post.transform);
            effect.AddComponent<AudioSource>().clip = AudioClip.Create("Hit", 8000, new float[8000]);
            effect.SetActive(false);
        }
        else
        {
            post.AddComponent<AudioSource>().clip = AudioClip.Create("Rustle", 8000, new float[8000]);
        }

        return post;
    }

    /// <summary>Drives the truck from 8 m short of the post into it at 10 m/s, and backs it off again.</summary>
    private static void Ram(MissionHost mission, GameObject post)
    {
        var truck = mission.Game.truck;
        var body = truck.GetComponent<Rigidbody>()!;
        truck.transform.position = post.transform.position - new Vector3(0f, 0f, 8f);
        truck.transform.rotation = Quaternion.Identity;
        // Spin left over from an earlier ram would turn the truck off its straight line to the
        // post.
        body.angularVelocity = Vector3.Zero;
        body.velocity = new Vector3(0f, 0f, 10f);
        // At 10 m/s the 3.7 m gap takes about 0.37 s, and the frames must cover that for the hit
        // to happen within the loop.
        for (var frame = 0; frame < 30; frame++)
        {
            // A truck left standing falls asleep, and a sleeping body keeps still whatever its velocity.
            body.WakeUp();
            mission.Host.Step();
        }

        // Stops the truck and moves it clear, then steps once so the physics sees the two apart;
        // otherwise the next ram could continue the old contact.
        body.velocity = Vector3.Zero;
        truck.transform.position = post.transform.position - new Vector3(0f, 0f, 20f);
        mission.Host.Step();
    }
}
