namespace Slots.Kit;

/// <summary>The straight line a curve runs on along beyond one of its ends.</summary>
public class EndTangente : ICopiedWithNode
{
    public Vector3 startPosL;
    public Vector3 dir;

    public EndTangente() { }

    public EndTangente(Vector3 startPosL, Vector3 dir) => (this.startPosL, this.dir) = (startPosL, dir);

    public Vector3 StartPosL { get => startPosL; set => startPosL = value; }

    public Vector3 Dir { get => dir; set => dir = value; }
}
