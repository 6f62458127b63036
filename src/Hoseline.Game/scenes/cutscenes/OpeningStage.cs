using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The props of one opening and the timeline that plays them: a group under the level's cutscene
/// object, in the site's axes, with an animator whose one clip lasts the whole opening. Props
/// start hidden and the clip switches them on and off on the scaled clock, so a fast-forward
/// plays them faster and the hand-over takes them away with the cutscene object.
/// </summary>
internal sealed class OpeningStage
{
    private const string State = "Opening";

    private static readonly Material BoltGlow = new("Lightning Bolt") { color = new Color(0.85f, 0.9f, 1f), emission = new Color(0.8f, 0.85f, 1f) };

    private static readonly Material Clothes = new("Bystander") { color = Color.FromBytes(60, 80, 130) };

    private readonly GameObject _props;
    private readonly AnimationClip _clip;

    public OpeningStage(GameObject cutscene, float length)
    {
        _props = LevelKit.Group(cutscene.transform, "Opening Props", Vector3.Zero);
        _clip = new AnimationClip(State, length);
        var animator = _props.AddComponent<Animator>();
        animator.AddState(State, _clip);
        animator.defaultState = State;
    }

    /// <summary>A bolt from the cloud down to <paramref name="ground"/>, its flash and, a moment later, its thunder.</summary>
    public void Strike(string name, Vector3 ground, float at, float thunderDelay)
    {
        const float cloudHeight = 90f;
        var strike = LevelKit.Group(_props.transform, name, ground);
        var bolt = Hidden(strike, "Bolt");
        var line = bolt.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.SetPositions(BoltPoints(cloudHeight - ground.Y));
        line.startWidth = 0.9f;
        line.endWidth = 0.3f;
        line.material = BoltGlow;

        var flash = Hidden(strike, "Flash");
        flash.transform.localPosition = new Vector3(0f, 25f, 0f);
        var light = flash.AddComponent<Light>();
        light.color = new Color(0.8f, 0.85f, 1f);
        light.intensity = 6f;
        light.range = 140f;

        // A bolt flickers: a stroke, a short dark gap, a second stroke.
        (float, bool)[] flicker = [(0f, false), (at, true), (at + 0.12f, false), (at + 0.2f, true), (at + 0.35f, false)];
        _clip.Active($"{name}/Bolt", flicker).Active($"{name}/Flash", flicker);
        Sound(strike, "Thunder Sound", at + thunderDelay);
    }

    /// <summary>A blast <paramref name="size"/> metres across at <paramref name="centre"/>, set off at <paramref name="at"/>, with its flash and bang.</summary>
    public void Blast(string name, Vector3 centre, float at, float size)
    {
        BlastProp.Add(_props.transform, name, centre, size);
        _clip.Active(name, (0f, false), (at, true));
    }

    /// <summary>The mark of a blast on the wall behind <paramref name="blastAt"/>, shown from <paramref name="at"/>.</summary>
    public void Scorch(string name, Vector3 blastAt, float at, float width)
    {
        ScorchMark.Add(_props.transform, name, blastAt, width);
        _clip.Active(name, (0f, false), (at, true));
    }

    /// <summary>Someone running from <paramref name="from"/> to <paramref name="to"/>, setting off at <paramref name="at"/>, an arm up against the heat.</summary>
    public void Runner(string name, Vector3 from, Vector3 to, float at, float seconds)
    {
        var heading = to - from;
        var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        OpeningFigure.Build(_props.transform, name, from, yaw, Clothes, ArmPose.ShieldingFace);
        _clip.Position(name, (at, from), (at + seconds, to));
    }

    /// <summary>An onlooker standing at <paramref name="at"/>, facing <paramref name="yaw"/> degrees, the arms held in <paramref name="pose"/>.</summary>
    public void Onlooker(string name, Vector3 at, float yaw, ArmPose pose) => OpeningFigure.Build(_props.transform, name, at, yaw, Clothes, pose);

    /// <summary>A sound that starts with the opening and runs through it, such as the crackle of the fires.</summary>
    public void Ambience(string soundName, Vector3 at)
    {
        var speaker = LevelKit.Group(_props.transform, soundName, at);
        var source = speaker.AddComponent<AudioSource>();
        source.loop = true;
        source.playOnAwake = true;
    }

    private void Sound(GameObject owner, string soundName, float at)
    {
        var speaker = Hidden(owner, soundName);
        speaker.AddComponent<AudioSource>().playOnAwake = true;
        _clip.Active($"{owner.name}/{soundName}", (0f, false), (at, true));
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var child = new GameObject(name, parent.transform);
        child.SetActive(false);
        return child;
    }

    /// <summary>A jagged line from <paramref name="height"/> down to the ground, in the strike's axes.</summary>
    private static Vector3[] BoltPoints(float height)
    {
        float[] sideways = [0f, 3f, -2f, 4f, -1.5f, 2f, -0.5f, 0f];
        var points = new Vector3[sideways.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var down = (float)i / (points.Length - 1);
            points[i] = new Vector3(sideways[i], height * (1f - down), sideways[(i + 3) % sideways.Length] * 0.5f);
        }

        return points;
    }
}
