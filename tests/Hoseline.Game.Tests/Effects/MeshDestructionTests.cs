/*
 * Checks how a broken prop's pieces move: out from the owner while turning, then down at a steady
 * speed until the fall time is over. Enabling the component starts the break for every listed
 * piece, and each then moves as the host steps. The Prop and Piece helpers build the prop with its
 * breaker disabled, so a test can set durations or scripted random draws first. Positions taken in
 * mid-motion are compared loosely by AssertNear, while resting ones are often compared exactly.
 * Rotations go through AssertSameRotation.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>A prop's pieces pop outward while turning, fall for a while on the game clock, and stay where they end.</summary>
public class MeshDestructionTests
{
    /// <summary>A frame and a half of movement at 2 units a second: where a step lands depends on the frame it starts in.</summary>
    private const float Near = 0.05f;

    [Fact]
    public void WithTheDefaults_APiecePopsOneUnitOutInHalfASecond_ThenFallsFourUnitsInTwo()
    {
        using var host = new HeadlessHost();
        // The piece lies 2 units along +X from its owner, so out means +X, and one unit takes it
        // from x 3 to x 4.
        var (breaker, piece) = Prop(host, new Vector3(1f, 2f, 0f), new Vector3(3f, 2f, 0f));
        host.Step();

        breaker.enabled = true;
        host.StepSeconds(0.25);
        AssertNear(new Vector3(3.5f, 2f, 0f), piece.position);

        host.StepSeconds(0.25);
        AssertNear(new Vector3(4f, 2f, 0f), piece.position);

        host.StepSeconds(1.0);
        // One second of falling at 2 units a second takes the height from 2 to 0.
        AssertNear(new Vector3(4f, 0f, 0f), piece.position);

        // This makes 2.1 seconds of fall in all, but the fall stops at 2 seconds, so the height
        // ends at -2 and not -2.2.
        host.StepSeconds(1.1);
        AssertNear(new Vector3(4f, -2f, 0f), piece.position);

        // The fall has ended: the piece stays put.
        var settled = piece.position;
        host.StepSeconds(1.0);
        Assert.Equal(settled, piece.position);
        Assert.True(piece.gameObject.activeSelf);
    }

    /// <summary>
    /// Three draws and the extra turn they give. A draw d becomes (2d - 1) times that axis's limit
    /// in (90, 180, 90), so 0.5 means no turn and 0.75 on Y gives 0.5 × 180 = 90°. The uneven rows
    /// would fail if the draws were taken in another order.
    /// </summary>
    public static TheoryData<float[], Vector3> Turns => new()
    {
        { [1f, 1f, 1f], new Vector3(90f, 180f, 90f) },
        { [0f, 0f, 0f], new Vector3(-90f, -180f, -90f) },
        { [0.5f, 0.5f, 0.5f], Vector3.Zero },
        { [1f, 0.5f, 0f], new Vector3(90f, 0f, -90f) },
        { [0.5f, 0.75f, 0.5f], new Vector3(0f, 90f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void APiece_EndsTurnedByItsDraws_TakenXThenYThenZ(float[] draws, Vector3 extraDegrees)
    {
        using var host = new HeadlessHost();
        var startAngles = new Vector3(10f, 20f, 30f);
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(0f, 0f, 1f), startAngles);
        breaker.random = new ScriptedRandom(draws);
        host.Step();

        breaker.enabled = true;
        // Past the 0.5 second pop, so the turn is complete, and the fall that has begun must not
        // change it.
        host.StepSeconds(0.6);

        // The extra degrees are added to the starting Euler angles axis by axis before conversion.
        // With full draws, (10, 20, 30) becomes (100, 200, 120); composing two rotations would in
        // general give a different result.
        AssertSameRotation(Rotations.FromEuler(startAngles + extraDegrees), piece.rotation);
    }

    [Fact]
    public void HalfWayThroughThePop_ThePieceIsHalfTurned()
    {
        using var host = new HeadlessHost();
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(0f, 0f, 1f));
        // Only Y turns: 0.75 gives 90° at the end of the pop, and the other two axes stay at zero.
        breaker.random = new ScriptedRandom(0.5f, 0.75f, 0.5f);
        host.Step();

        breaker.enabled = true;
        host.StepSeconds(0.25);

        // Half way from no turn to 90° about Y.
        AssertSameRotation(Rotations.FromEuler(0f, 45f, 0f), piece.rotation, 2f);
    }

    [Fact]
    public void APieceAtTheOwnersPosition_DoesNotPopOut_ButStillTurnsAndFalls()
    {
        using var host = new HeadlessHost();
        var centre = new Vector3(2f, 5f, -1f);
        // With no offset there is no outward direction, and normalising a zero vector would give
        // NaN, so the piece has to stay in place during the pop.
        var (breaker, piece) = Prop(host, centre, centre);
        breaker.random = new ScriptedRandom(1f, 1f, 1f);
        host.Step();

        breaker.enabled = true;
        host.StepSeconds(0.25);
        // Exact, as the fall does not start before 0.5 seconds.
        Assert.Equal(centre, piece.position);
        Assert.NotEqual(Quaternion.Identity, piece.rotation);

        host.StepSeconds(3.0);
        // The default fall is 2 seconds at 2 units a second, so the height goes from 5 to 1.
        AssertNear(centre - new Vector3(0f, 4f, 0f), piece.position);
        AssertSameRotation(Rotations.FromEuler(90f, 180f, 90f), piece.rotation);
    }

    [Fact]
    public void APieceAHairFromTheOwner_StaysOnTheSpot()
    {
        using var host = new HeadlessHost();
        // The offset is tiny but not zero. Plain normalising would throw the piece a whole unit
        // out, to about x 1, so it must count as having no direction.
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(0.000005f, 0f, 0f));
        // With no fall, any movement left could only come from the pop.
        breaker.maxFallTime = 0f;
        host.Step();

        breaker.enabled = true;
        host.StepSeconds(1.0);

        Assert.Equal(new Vector3(0.000005f, 0f, 0f), piece.position);
    }

    /// <summary>
    /// Zero and negative durations must behave alike: no division by zero and no wait.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void WithNoPopTime_ThePieceJumpsToItsTarget_AndStartsFallingInTheSameFrame(float popDuration)
    {
        using var host = new HeadlessHost();
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(0f, 0f, 2f));
        breaker.popDuration = popDuration;
        breaker.random = new ScriptedRandom(1f, 0.5f, 0.5f);
        host.Step();

        breaker.enabled = true;

        // No step is taken after the enabling, so the jump from z 2 to 3 and one frame of falling
        // must both happen inside it. One frame falls fallSpeed times the frame's delta time.
        var firstFall = breaker.fallSpeed * Time.deltaTime;
        Assert.Equal(new Vector3(0f, -firstFall, 3f), piece.position);
        AssertSameRotation(Rotations.FromEuler(90f, 0f, 0f), piece.rotation);
    }

    [Fact]
    public void WithNoFallTime_ThePieceStopsAtItsTargetPose()
    {
        using var host = new HeadlessHost();
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(0f, 0f, -2f));
        breaker.maxFallTime = 0f;
        // Draws of 0.5, 0 and 0.5 turn only Y, by its full negative limit of -180°.
        breaker.random = new ScriptedRandom(0.5f, 0f, 0.5f);
        host.Step();

        breaker.enabled = true;
        host.StepSeconds(2.0);

        // An exact match: even one frame of falling would lower the piece and fail here.
        Assert.Equal(new Vector3(0f, 0f, -3f), piece.position);
        AssertSameRotation(Rotations.FromEuler(0f, -180f, 0f), piece.rotation);
    }

    /// <summary>
    /// Half speed for 0.5 seconds is 0.25 game seconds, half the pop. Six times speed for 0.1
    /// seconds is 0.6, past the end, and must be held at one unit. A stopped clock moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5, 0.5f)]
    [InlineData(6f, 0.1, 1f)]
    [InlineData(0f, 1.0, 0f)]
    public void ThePop_RunsOnTheScaledClock(float timeScale, double realSeconds, float outward)
    {
        using var host = new HeadlessHost();
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(1f, 0f, 0f));
        // Switching the fall off keeps the height at zero, so the outward distance can be checked
        // alone.
        breaker.maxFallTime = 0f;
        Time.timeScale = timeScale;
        host.Step();

        breaker.enabled = true;
        host.StepSeconds(realSeconds);

        AssertNear(new Vector3(1f + outward, 0f, 0f), piece.position);
    }

    [Fact]
    public void EveryPiece_IsSwitchedOnAndMoves_AllAtOnce()
    {
        using var host = new HeadlessHost();
        MeshDestruction breaker = null!;
        host.BuildScene(_ =>
        {
            breaker = new GameObject("Crate").AddComponent<MeshDestruction>();
            breaker.enabled = false;
            breaker.pieces = [Piece(breaker, new Vector3(1f, 0f, 0f)), Piece(breaker, new Vector3(0f, 0f, -1f)), Piece(breaker, new Vector3(0f, 1f, 0f))];
            foreach (var piece in breaker.pieces)
            {
                // The pieces start hidden, as they might beside an unbroken model, so the break
                // itself has to show them.
                piece.SetActive(false);
            }
        });
        host.Step();

        breaker.enabled = true;
        // Before any step: the pieces are switched on during the enabling.
        Assert.All(breaker.pieces, p => Assert.True(p.activeSelf));
        host.StepSeconds(0.5);

        // Each piece starts 1 unit from the owner and ends 2 units away after a single 0.5 second
        // pop. Pieces breaking one after another would not all be there yet.
        AssertNear(new Vector3(2f, 0f, 0f), breaker.pieces[0].transform.position);
        AssertNear(new Vector3(0f, 0f, -2f), breaker.pieces[1].transform.position);
        AssertNear(new Vector3(0f, 2f, 0f), breaker.pieces[2].transform.position);
    }

    [Fact]
    public void EnablingAgain_BreaksAgainFromWhereThePiecesAreThen()
    {
        using var host = new HeadlessHost();
        var (breaker, piece) = Prop(host, Vector3.Zero, new Vector3(2f, 0f, 0f));
        host.Step();
        breaker.enabled = true;
        // Pop and fall together take 2.5 seconds, so at 3 the first break is over and the piece
        // rests.
        host.StepSeconds(3.0);
        AssertNear(new Vector3(3f, -4f, 0f), piece.position);

        var settled = piece.position;
        // Only a change from disabled to enabled starts a break, so the component has to go off
        // first.
        breaker.enabled = false;
        breaker.enabled = true;
        host.StepSeconds(3.0);

        // Out along about (0.6, -0.8, 0), away from the centre, then down again.
        AssertNear(settled + Vector3.Normalize(settled) - new Vector3(0f, 4f, 0f), piece.position);
    }

    [Fact]
    public void NoPieces_NothingHappens()
    {
        using var host = new HeadlessHost();
        MeshDestruction breaker = null!;
        host.BuildScene(_ => breaker = new GameObject("Crate").AddComponent<MeshDestruction>());
        host.Step();

        // The component was already enabled at creation with no pieces set; this direct call tries
        // the same break again, and neither may report an error.
        breaker.DestroyMesh();
        host.StepSeconds(1.0);

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AMissingPiece_EndsTheBreak_WhileThoseStartedKeepMoving()
    {
        using var host = new HeadlessHost();
        MeshDestruction breaker = null!;
        GameObject after = null!;
        host.BuildScene(_ =>
        {
            breaker = new GameObject("Crate").AddComponent<MeshDestruction>();
            breaker.enabled = false;
            after = Piece(breaker, new Vector3(-1f, 0f, 0f));
            after.SetActive(false);
            // Pieces are started in list order, so the gap in the middle separates one that has
            // started from one that is never reached.
            breaker.pieces = [Piece(breaker, new Vector3(1f, 0f, 0f)), null!, after];
        });
        host.Step();
        host.ExpectError("MeshDestruction");

        breaker.enabled = true;
        host.StepSeconds(0.5);

        AssertNear(new Vector3(2f, 0f, 0f), breaker.pieces[0].transform.position);
        // The piece after the gap is neither switched on nor moved, whereas the first still
        // completes its pop.
        Assert.False(after.activeSelf);
        Assert.Equal(new Vector3(-1f, 0f, 0f), after.transform.position);
    }

    [Fact]
    public void ANewComponent_HasTheTunedDefaults()
    {
        using var host = new HeadlessHost();
        MeshDestruction breaker = null!;
        host.BuildScene(_ => breaker = new GameObject("Crate").AddComponent<MeshDestruction>());

        // Pins the values that the distances and times in the other tests are worked out from;
        // changing a default means updating those tests too.
        Assert.Equal(
            (1f, 0.5f, 2f, 2f, new Vector3(90f, 180f, 90f)),
            (breaker.popDistance, breaker.popDuration, breaker.fallSpeed, breaker.maxFallTime, breaker.randomRotation));
    }

    /// <summary>A prop at <paramref name="centre"/> with one piece, its breaker disabled until the test enables it.</summary>
    private static (MeshDestruction Breaker, Transform Piece) Prop(HeadlessHost host, Vector3 centre, Vector3 piecePosition, Vector3? pieceAngles = null)
    {
        MeshDestruction breaker = null!;
        Transform piece = null!;
        host.BuildScene(_ =>
        {
            var prop = new GameObject("Barrel");
            prop.transform.position = centre;
            breaker = prop.AddComponent<MeshDestruction>();
            // Disabled while the scene is built, so that the first step does not break the prop
            // and a test can still change its settings.
            breaker.enabled = false;
            piece = Piece(breaker, piecePosition).transform;
            piece.rotation = Rotations.FromEuler(pieceAngles ?? Vector3.Zero);
            breaker.pieces = [piece.gameObject];
        });
        return (breaker, piece);
    }

    private static GameObject Piece(MeshDestruction breaker, Vector3 position)
    {
        // The piece is a child of the prop, but the position set next is in world space, so tests
        // can state world coordinates.
        var piece = new GameObject("Piece", breaker.transform);
        piece.transform.position = position;
        return piece;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Near, $"Expected {expected}, got {actual}.");

    private static void AssertSameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.1f)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. Rounding
        // can push the dot product just above 1, where Acos gives NaN, hence the cap.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))));
        // The dot product is the cosine of half the angle between the rotations: 0.707 gives 45°,
        // doubled to 90°.
        var degrees = 2f * MathF.Acos(dot) * Rotations.Rad2Deg;
        Assert.True(degrees < toleranceDegrees, $"Rotations differ by {degrees}°.");
    }
}
