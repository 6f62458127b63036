/*
 * Tests the break of a missile on a headless host. The Missile fixture builds a missile, a
 * disabled destroyer that refers to it, and a template whose callback records the copy it is
 * given. A test steps the host, then enables the destroyer: the copy must be there as soon as that
 * assignment returns, while the missile's own destruction is looked for after a further step. The
 * Copies list links template and assertions, so its length tells how many breaks took place.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A missile gives way to its broken copy, whose live fragments fly apart from where it was, once only.</summary>
public class MissileDestructionTests
{
    private static readonly Vector3 MissileAt = new(5f, 2f, -3f);

    [Fact]
    public void Enabling_PutsTheBrokenCopyInTheMissilesPlace_AndDestroysTheMissile()
    {
        using var host = new HeadlessHost();
        var scene = Missile(host);
        host.Step();

        scene.Destroyer.enabled = true;

        var copy = Assert.Single(scene.Copies);
        Assert.Equal(MissileAt, copy.transform.position);
        Assert.Equal(scene.Missile.transform.rotation, copy.transform.rotation);
        // The nose is 1 m along the copy's local forward, which the 90° turn points along world X,
        // so it belongs at (6, 2, -3). A copy that took the position but not the rotation would
        // leave it at (5, 2, -2).
        Assert.Equal(MissileAt + Vector3.Transform(new Vector3(0f, 0f, 1f), copy.transform.rotation), copy.transform.Find("Nose")!.position);

        host.Step();
        Assert.True(scene.Missile.IsDestroyed);
        Assert.True(scene.Missile.gameObject.IsDestroyed);
    }

    [Fact]
    public void TheCopysActiveFragments_FlyAwayFromTheMissilesCentre()
    {
        using var host = new HeadlessHost();
        var scene = Missile(host);
        host.Step();

        scene.Destroyer.enabled = true;
        host.Step();

        var copy = scene.Copies[0];
        foreach (var name in new[] { "Nose", "Tail" })
        {
            var fragment = copy.transform.Find(name)!.GetComponent<Rigidbody>()!;
            // The dot product with this direction is the speed outward, the cross product the
            // sideways part. With gravity off only the blast moves a fragment, so the sideways
            // part must be almost nil.
            var outward = Vector3.Normalize(fragment.position - MissileAt);
            Assert.True(Vector3.Dot(fragment.velocity, outward) > 1f, $"{name} moves at {fragment.velocity}.");
            Assert.True(Vector3.Cross(fragment.velocity, outward).Length() < 0.01f, $"{name} moves at {fragment.velocity}, not away.");
        }

        // The shell's body sits at the centre: with no lift it has no way to go but up.
        var shell = copy.GetComponent<Rigidbody>()!;
        Assert.True(shell.velocity.Y > 1f);

        // The spare was inactive when the blast went off and must have been passed over; it is
        // switched on before its velocity is read.
        var spare = copy.transform.Find("Spare")!;
        spare.gameObject.SetActive(true);
        Assert.Equal(Vector3.Zero, spare.GetComponent<Rigidbody>()!.velocity);
    }

    [Fact]
    public void EnabledTwice_TheSecondTimeFindsTheMissileGone_AndDoesNothing()
    {
        using var host = new HeadlessHost();
        var scene = Missile(host);
        host.Step();

        scene.Destroyer.enabled = true;
        host.Step();
        // Enabling sets off the break, so the component must go off before it can come on again;
        // by now the step has destroyed the missile.
        scene.Destroyer.enabled = false;
        scene.Destroyer.enabled = true;
        host.Step();

        Assert.Single(scene.Copies);
        Assert.False(scene.Copies[0].IsDestroyed);
    }

    [Fact]
    public void NoTemplate_EndsTheBreakBeforeTheMissileIsDestroyed()
    {
        using var host = new HeadlessHost();
        var scene = Missile(host);
        // Without a template the break fails at the copy, ahead of the missile's destruction, so
        // the missile outlives it.
        scene.Missile.brokenMissile = null!;
        host.Step();
        host.ExpectError("MissleDestroyer");

        scene.Destroyer.enabled = true;
        host.Step();

        Assert.False(scene.Missile.IsDestroyed);
    }

    [Fact]
    public void ANewComponent_HasTheTunedDefaults()
    {
        using var host = new HeadlessHost();
        MissileDestruction missile = null!;
        host.BuildScene(_ => missile = new GameObject("Missile").AddComponent<MissileDestruction>());

        Assert.Equal((300f, 3f), (missile.explosionForce, missile.explosionRadius));
    }

    private sealed record MissileScene(MissileDestruction Missile, MissleDestroyer Destroyer, List<GameObject> Copies);

    /// <summary>
    /// A turned missile, its destroyer waiting to be enabled, and a broken copy of three weightless
    /// fragments (a shell at the centre, nose and tail either side) plus a spare one left switched off.
    /// </summary>
    private static MissileScene Missile(HeadlessHost host)
    {
        var copies = new List<GameObject>();
        MissileDestruction missile = null!;
        MissleDestroyer destroyer = null!;
        host.BuildScene(_ =>
        {
            var body = new GameObject("Missile");
            body.transform.position = MissileAt;
            body.transform.rotation = Rotations.FromEuler(0f, 90f, 0f);
            missile = body.AddComponent<MissileDestruction>();
            missile.brokenMissile = new ObjectTemplate("Broken Missile", copy =>
            {
                copies.Add(copy);
                Weightless(copy);
                Weightless(Fragment(copy, "Nose", new Vector3(0f, 0f, 1f)));
                // Off the long axis, so a push along the missile's length alone would fail the
                // sideways check. It lies 1.3 m out, inside the default radius of 3.
                Weightless(Fragment(copy, "Tail", new Vector3(0.3f, 0.4f, -1.2f)));
                var spare = Fragment(copy, "Spare", new Vector3(0f, 0.5f, 0f));
                Weightless(spare);
                spare.SetActive(false);
            });

            destroyer = new GameObject("Missile Cue").AddComponent<MissleDestroyer>();
            // Switched off during the build, so the break waits for the test and finds its missile
            // set.
            destroyer.enabled = false;
            destroyer.missileDestruction = missile;
        });
        return new MissileScene(missile, destroyer, copies);
    }

    private static GameObject Fragment(GameObject copy, string name, Vector3 localPosition)
    {
        var fragment = new GameObject(name, copy.transform);
        fragment.transform.localPosition = localPosition;
        return fragment;
    }

    private static GameObject Weightless(GameObject fragment)
    {
        fragment.AddComponent<Rigidbody>().useGravity = false;
        return fragment;
    }
}
