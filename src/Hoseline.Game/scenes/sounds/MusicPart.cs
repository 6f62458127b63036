namespace Hoseline.Game.Scenes.Sounds;

/// <summary>A sound of the tune made once and laid down at every sample where it starts.</summary>
internal sealed class MusicPart(Func<float[]> make)
{
    public Func<float[]> Make { get; } = make;

    public List<int> Starts { get; } = [];
}
