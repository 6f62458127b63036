using System.Collections;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Game.Effects;

/// <summary>
/// Breaks a prop into its prepared pieces: each piece pops outward from the prop's centre while
/// turning by a random amount, then falls straight down for a while and stays where it ends.
/// It breaks on every enabling, from wherever the pieces are then.
/// </summary>
public sealed class MeshDestruction : Behaviour
{
    /// <summary>Shorter offsets from the centre than this give no outward direction.</summary>
    private const float CentredPiece = 0.00001f;

    public List<GameObject> pieces = [];

    public float popDistance = 1f;

    public float popDuration = 0.5f;

    public float fallSpeed = 2f;

    public float maxFallTime = 2f;

    /// <summary>The largest random extra turn about each axis, in degrees.</summary>
    public Vector3 randomRotation = new(90f, 180f, 90f);

    /// <summary>Where the random turns come from; seeded, so that a run repeats.</summary>
    public Random random { get; set; } = new(0);

    public void DestroyMesh()
    {
        foreach (var piece in pieces)
        {
            piece.SetActive(true);
            StartCoroutine(PopAndFall(piece.transform));
        }
    }

    protected override void OnEnable() => DestroyMesh();

    private IEnumerator PopAndFall(Transform piece)
    {
        var startPosition = piece.position;
        var offset = startPosition - transform.position;
        var direction = offset.Length() > CentredPiece ? Vector3.Normalize(offset) : Vector3.Zero;
        var targetPosition = startPosition + (direction * popDistance);

        var startRotation = piece.rotation;
        var angles = piece.eulerAngles;
        angles.X += random.Between(-randomRotation.X, randomRotation.X);
        angles.Y += random.Between(-randomRotation.Y, randomRotation.Y);
        angles.Z += random.Between(-randomRotation.Z, randomRotation.Z);
        var targetRotation = Rotations.FromEuler(angles);

        // Each step counts the frame it is drawn in, before waiting for the next.
        var elapsed = 0f;
        while (elapsed < popDuration)
        {
            var t = Math.Clamp(elapsed / popDuration, 0f, 1f);
            piece.position = startPosition + ((targetPosition - startPosition) * t);
            piece.rotation = Quaternion.Slerp(startRotation, targetRotation, t);
            elapsed += Time.deltaTime;
            yield return null;
        }

        piece.position = targetPosition;
        piece.rotation = targetRotation;

        var fallTime = 0f;
        while (fallTime < maxFallTime)
        {
            piece.position += Vector3.UnitY * (-fallSpeed * Time.deltaTime);
            fallTime += Time.deltaTime;
            yield return null;
        }
    }
}
