using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.People;

/// <summary>
/// What a figure wears, one material per kind of cloth: the top (coat, jacket, shirt and its
/// sleeves), the trousers, the footwear, the hands (gloves, or bare skin), and on the head a
/// helmet or hair. <see cref="Turnout"/> is the firefighter's kit over that: reflective bands,
/// the breathing-apparatus cylinder and its harness; without it the figure is in plain clothes.
/// </summary>
internal sealed record Outfit(Material Skin, Material Top, Material Trousers, Material Footwear, Material Hands, Material Headwear, TurnoutGear? Turnout);

/// <summary>The firefighter's kit over the turnout coat; the helmet goes with it.</summary>
internal sealed record TurnoutGear(Material Bands, Material Cylinder, Material Harness);
