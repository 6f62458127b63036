using Hoseline.Engine.Core;

namespace Hoseline.Game.Scenes.People;

/// <summary>The joints of a built figure: the ones its clips and arm poses turn.</summary>
internal sealed record FigureRig(Transform Hips, Transform LeftLeg, Transform RightLeg, Transform LeftKnee, Transform RightKnee, Transform Upper, Transform LeftArm, Transform RightArm, Transform LeftForeArm, Transform RightForeArm, Transform Neck);
