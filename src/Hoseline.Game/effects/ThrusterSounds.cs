namespace Hoseline.Game.Effects;

/// <summary>The roar a <see cref="Thruster"/> plays; each kind but <see cref="noSound"/> loads its own clip.</summary>
public enum ThrusterSounds
{
    noSound = 0,
    deepSpace = 1,
    commercialJet = 2,
    spaceShuttle = 3,
    combatJet = 4,
    mediumJet = 5,
    bigJet = 6,
}
