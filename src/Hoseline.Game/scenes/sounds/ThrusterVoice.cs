namespace Hoseline.Game.Scenes.Sounds;

/// <summary>
/// The colour of one jet thruster's roar: how deep its rumble, how bright its blast, and the
/// pitch and strength of its turbine whine (0 for a rocket, which has none).
/// </summary>
internal readonly record struct ThrusterVoice(uint Seed, float RumbleHz, float RumbleGain, float BlastHz, float BlastGain, float WhineHz, float WhineGain)
{
    /// <summary>Deep space, commercial jet, space shuttle, combat jet, medium jet, big jet: jet00 to jet05.</summary>
    public static IReadOnlyList<ThrusterVoice> Kinds { get; } =
    [
        new(0x4E700, 90f, 1.2f, 700f, 0.3f, 0f, 0f),
        new(0x4E701, 160f, 0.5f, 2600f, 0.8f, 3100f, 0.08f),
        new(0x4E702, 70f, 1.5f, 1500f, 0.9f, 0f, 0f),
        new(0x4E703, 140f, 0.6f, 4800f, 1f, 2400f, 0.1f),
        new(0x4E704, 150f, 0.6f, 2000f, 0.8f, 2700f, 0.07f),
        new(0x4E705, 110f, 0.9f, 1200f, 0.8f, 1500f, 0.06f),
    ];
}
