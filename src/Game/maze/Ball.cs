using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;

namespace Marblefall.Game.Maze;

/// <summary>
/// One ball of play. It limits its own speed, keeps its skin rolling only about z, and reacts to the tagged volumes
/// it meets: multiplier gates clone it, take-away gates remove it, the bucket counts it. Recycled by the ball pool.
/// </summary>
public class Ball : Component, IPoolable, ITriggerEnterHandler, ITriggerExitHandler
{
    private const float DefaultLimit = 40f;

    // Room for more gates than a level has (7 at most), so passing them grows nothing in play.
    public List<SceneObject> ignorMultiplicators = new(16);
    public float MaxSpeed = 10f;
    public MeshRenderer meshRenderer = null!;
    public Node skinRotator = null!;
    public PhysicsBody rb = null!;
    public float finalMaxSpeed;
    public bool inMaze;
    public bool filledBefore;
    public bool inBucket;
    public Level level = null!;
    public BallSize size;
    public bool isDivide;
    public bool isBossLevel;
    public Node transformCache = null!;
    public CameraMove cameraMove = null!;
    public bool isFinishSpace;

    // Made once: divide and bonus sequences end in these instead of a fresh closure per ball.
    private Action despawnSelf = null!;
    private Action gravityBackOn = null!;
    private Vector3 buffScale;
    private Sequence divideSequence;
    private Tween buffTween;

    protected override void OnCreate()
    {
        rb = Owner.GetComponent<PhysicsBody>()!;
        transformCache = Node;
        cameraMove = IMazeHost.Current.cameraMove;
        despawnSelf = DespawnSelf;
        gravityBackOn = () => rb.UseGravity = true;
    }

    public void OnSpawned()
    {
        // A ball starts its new life having passed no gate; clones take their parent's list right after this.
        ignorMultiplicators.Clear();
        isFinishSpace = false;
        level = LevelManager.instance.CurrentLevel!;
        transformCache.SetParent(level.BallsIn, keepWorldPose: true);
        finalMaxSpeed = MaxSpeed;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        var host = IMazeHost.Current;
        meshRenderer.SharedMaterial = MaterialManager.instance.GetBallMaterial();
        meshRenderer.Node.LocalScale = host.CurrentBallSkin?.Scale ?? Vector3.One;
        SetSize();
        filledBefore = false;
        inBucket = false;
        level.AddTotal();
        isBossLevel = LevelManager.instance.isBossLevel;
        cameraMove ??= host.cameraMove;
        if (isBossLevel) cameraMove?.AddBall(this);
    }

    public void OnDespawned()
    {
        finalMaxSpeed = MaxSpeed;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        isDivide = false;
        if (isBossLevel) cameraMove?.DeleteBall(this);
        // A ball pooled halfway through its shrink or its bonus entrance must not carry either into its next life:
        // the shrink would pool the new ball, and the entrance would leave it floating without gravity.
        divideSequence.Kill();
        if (buffTween.IsActive)
        {
            buffTween.Kill();
            rb.UseGravity = true;
        }
    }

    /// <summary>Draws the size class; the ball's own node carries it, so the collider grows with the mesh.</summary>
    public void SetSize()
    {
        size = (BallSize)SharedRandom.Shared.Range(0, 3);
        var s = size switch
        {
            BallSize.Small => 0.16f,
            BallSize.Medium => 0.2f,
            _ => 0.24f,
        };
        transformCache.LocalScale = new Vector3(s);
    }

    protected override void OnPhysicsStep()
    {
        if (!isBossLevel || isFinishSpace)
        {
            var v = rb.Velocity;
            // Out of the maze and the bucket a ball sinks at a sixth of its limit instead of free fall.
            if (!inMaze && !inBucket) v.Y = finalMaxSpeed / -6f;
            var length = v.Length();
            if (length > finalMaxSpeed) v /= length / finalMaxSpeed;
            rb.Velocity = v;
        }

        var euler = EulerMath.ToEuler(skinRotator.Rotation);
        skinRotator.Rotation = EulerMath.FromEuler(0, 0, euler.Z);

        if (isBossLevel)
        {
            var p = transformCache.Position;
            if (p.Z != 0) transformCache.Position = new Vector3(p.X, p.Y, 0);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isDivide) return;
        var tag = other.Tag;
        var pool = IMazeHost.Current.BallsPool;

        if (tag == GameTags.Multiplicator) PassMultiplier(other, pool);
        if (tag == GameTags.MazeSpace)
        {
            transformCache.SetParent(other.Node, keepWorldPose: true);
            inMaze = true;
            finalMaxSpeed = MaxSpeed;
        }
        if (tag == GameTags.BucketFillTrigger)
        {
            level.Bucket.OnFill(filledBefore);
            inBucket = true;
        }
        if (tag == GameTags.BucketDestroyTrigger)
        {
            level.Bucket.CurrentFillCount -= 1;
            level.Bucket.OverFillCheck();
            pool.Return(Owner);
        }
        if (tag == GameTags.SubGate)
        {
            other.Owner.GetComponentInParent<SubGate>()?.Sub();
            pool.Return(Owner);
            CountLost();
        }
        if (tag == GameTags.DivideGate) EnterDivideGate(other);
        if (tag == GameTags.FinishSpace) EnterFinishSpace();
    }

    // A gate stops moving when a ball touches it, and multiplies each ball once.
    private void PassMultiplier(Collider other, ObjectPool pool)
    {
        var m = other.Owner.GetComponentInParent<Multiplicator>();
        if (m == null) return;
        m.StopMove();
        if (ignorMultiplicators.Contains(m.Owner)) return;
        ignorMultiplicators.Add(m.Owner);
        CloneAt(m, pool);
        m.MultiEffect();
    }

    private void EnterDivideGate(Collider other)
    {
        var gate = other.Owner.GetComponentInParent<DivideGate>();
        if (gate == null || ignorMultiplicators.Contains(gate.Owner)) return;
        ignorMultiplicators.Add(gate.Owner);
        gate.Divide(this);
    }

    private void EnterFinishSpace()
    {
        isFinishSpace = true;
        inMaze = false;
        var vy = rb.Velocity.Y;
        // A ball already falling faster than the usual limit keeps that speed: the limit turns negative.
        finalMaxSpeed = vy > -DefaultLimit ? DefaultLimit : -MathF.Abs(vy);
    }

    public void OnTriggerExit(Collider other)
    {
        var tag = other.Tag;
        if (tag == GameTags.MazeSpace)
        {
            transformCache.SetParent(level.BallsOut, keepWorldPose: true);
            inMaze = false;
            finalMaxSpeed = DefaultLimit;
        }
        if (tag == GameTags.DestroyTrigger)
        {
            // A ball that falls out of the play area is lost, as one a gate swallows: without counting it the level
            // would wait for it for ever and neither complete nor fail. One already in or through the bucket was
            // counted as filled, and a shrinking divided one was already taken off the total.
            var lost = !filledBefore && !inBucket && !isDivide;
            IMazeHost.Current.BallsPool.Return(Owner);
            if (lost) CountLost();
        }
        if (tag == GameTags.BucketFillTrigger)
        {
            filledBefore = true;
            inBucket = false;
            level.Bucket.CurrentFillCount -= 1;
            level.Bucket.OverFillCheck();
        }
    }

    // Off the level's total; once none is left in play, the level ends as it stands.
    private void CountLost()
    {
        level.SubtractTotal();
        LevelManager.InPlay?.StageCheck();
    }

    private void CloneAt(Multiplicator m, ObjectPool pool)
    {
        float spreadX, spreadY;
        if (isBossLevel)
        {
            spreadX = 0.5f * m.visualMeshRenderer.Node.LocalScale.X;
            spreadY = 0.1f;
        }
        else
        {
            spreadX = 0.1f;
            spreadY = 0.05f;
        }
        var random = SharedRandom.Shared;
        var origin = m.Node.Position;
        var rotation = transformCache.Rotation;
        var parent = transformCache.Parent;
        for (var i = 0; i < m.Value && level.RoomForBall(pool.CountOut); i++)
        {
            var p = origin + new Vector3(random.Range(-spreadX, spreadX), random.Range(-spreadY, spreadY), random.Range(-0.2f, 0.2f));
            var clone = pool.Spawn(p, rotation, parent).GetComponent<Ball>()!;
            // The clone inherits every gate this ball has passed, this one included, so it never reacts to them.
            clone.ignorMultiplicators.Clear();
            clone.ignorMultiplicators.AddRange(ignorMultiplicators);
        }
    }

    /// <summary>Shrinks the ball away: it keeps falling, ignores every volume, and is pooled 0.75 s later.</summary>
    public void Divide()
    {
        isDivide = true;
        meshRenderer.SharedMaterial = MaterialManager.instance.BallDivideMaterial;
        divideSequence = World.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(meshRenderer.Node.ScaleTo(Vector3.Zero, 0.5f))
            .AppendCallback(despawnSelf);
    }

    /// <summary>The bonus ball's entrance: it hangs still at twice its size and shrinks back over 0.5 s.</summary>
    public void BallBuffAnimation()
    {
        rb.UseGravity = false;
        rb.Velocity = Vector3.Zero;
        var node = meshRenderer.Node;
        buffScale = node.LocalScale;
        node.LocalScale = buffScale * 2f;
        buffTween = node.ScaleTo(buffScale, 0.5f).OnComplete(gravityBackOn);
    }

    private void DespawnSelf() => IMazeHost.Current.BallsPool.Return(Owner);
}
