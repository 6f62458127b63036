using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Effects;

/// <summary>
/// A jet thruster: a flame line from the nozzle that flickers at <see cref="variationSpeed"/>
/// steps a second, a glow sphere at the nozzle and the roar of its kind of engine. It finds its
/// parts among its children by name; its line and sphere are resized only when
/// <see cref="globalScale"/> changes.
/// </summary>
public sealed class Thruster : Behaviour
{
    /// <summary>The child whose line draws the flame.</summary>
    public const string FlameChildName = "Flame";

    /// <summary>The child whose sound source plays the roar.</summary>
    public const string SoundChildName = "JetSound";

    /// <summary>The glow sphere at the nozzle.</summary>
    public const string SphereChildName = "Sphere";

    public float globalScale = 1f;

    public float thrusterLength = 10f;

    public ThrusterSounds thrusterSound = ThrusterSounds.noSound;

    public float thrusterVariation = 1f;

    public LineRenderer thrLine = null!;

    public AudioSource thrAudio = null!;

    public GameObject thrSphere = null!;

    public float sphereModificator = 0.7f;

    private float length;

    private float currentScale;

    private float variationSpeed = 60f;

    /// <summary>Loads the clip of <see cref="thrusterSound"/> and plays it, or silences the source for no sound.</summary>
    public void SetSound()
    {
        switch (thrusterSound)
        {
            case ThrusterSounds.noSound:
                thrAudio.clip = null;
                thrAudio.Stop();
                break;
            case ThrusterSounds.deepSpace:
                Play("jet00");
                break;
            case ThrusterSounds.commercialJet:
                Play("jet01");
                break;
            case ThrusterSounds.spaceShuttle:
                Play("jet02");
                break;
            case ThrusterSounds.combatJet:
                Play("jet03");
                break;
            case ThrusterSounds.mediumJet:
                Play("jet04");
                break;
            case ThrusterSounds.bigJet:
                Play("jet05");
                break;
        }
    }

    protected override void Start()
    {
        currentScale = globalScale;
        thrLine = transform.Find(FlameChildName)!.GetComponent<LineRenderer>()!;
        thrAudio = transform.Find(SoundChildName)!.GetComponent<AudioSource>()!;
        thrSphere = transform.Find(SphereChildName)!.gameObject;
        thrLine.SetPosition(1, new Vector3(0f, 0f, length));
        InvokeRepeating(nameof(Flicker), 0f, 1f / variationSpeed);
        SetSound();
    }

    protected override void Update()
    {
        if (globalScale != currentScale)
        {
            currentScale = globalScale;
            thrLine.startWidth = globalScale;
            thrLine.endWidth = globalScale;
            thrSphere.transform.localScale = new Vector3(globalScale * sphereModificator);
        }

        length = thrusterLength * globalScale;
    }

    private void Flicker()
    {
        var factor = PropRandom.Range(1f - (thrusterVariation / 10f), 1f);
        thrLine.SetPosition(1, new Vector3(0f, 0f, length * factor));
    }

    /// <summary>A missing clip leaves the source as it was.</summary>
    private void Play(string clipName)
    {
        var clip = GameHost.Current.AudioClips.Get(clipName);
        if (clip is null)
        {
            return;
        }

        thrAudio.clip = clip;
        thrAudio.Play();
    }
}
