namespace Slots.Kit;

/// <summary>One sample of a densely sampled curve: its distance from the start, place, step to the next sample and derivative.</summary>
public class CMPos : ICopiedWithNode
{
    public float dist;
    public Vector3 posL;
    public Vector3 dirToNext;
    public Vector3 firstDer;

    public CMPos() { }

    public CMPos(float dist, Vector3 posL) => (this.dist, this.posL) = (dist, posL);

    public CMPos(float dist, Vector3 posL, Vector3 dirToNext) : this(dist, posL) => this.dirToNext = dirToNext;

    public CMPos(float dist, Vector3 posL, Vector3 dir, Vector3 firstDer) : this(dist, posL, dir) => this.firstDer = firstDer;

    /// <summary>A copy without the derivative.</summary>
    public CMPos(CMPos other) : this(other.dist, other.posL, other.dirToNext) { }

    public float Dist => dist;
    public Vector3 PosL => posL;
    public Vector3 DirToNext => dirToNext;
    public Vector3 FirstDer => firstDer;

    public void SetDirToNextPos(Vector3 nextPos) => dirToNext = nextPos - posL;
}
