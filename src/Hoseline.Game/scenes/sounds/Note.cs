namespace Hoseline.Game.Scenes.Sounds;

/// <summary>A note of the tune: where it starts and how long it lasts, in beats, and its pitch as a MIDI key (60 is middle C).</summary>
internal readonly record struct Note(float Beat, float Beats, int Key)
{
    public double Hz => 440.0 * Math.Pow(2.0, (Key - 69) / 12.0);
}
