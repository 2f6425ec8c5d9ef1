/*
 * Replaces a tile's sprite renderer with a grid mesh and bends that grid each frame by its
 * distance from the reel's centre. Start finds the centre and builds the grid through CreateMesh,
 * which sets canUpdate once all arrays are ready. Updates then compute from the flat grid in
 * vertices into newVertices and copy the result to the mesh, so the bending never accumulates.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// Draws a tile's picture as a grid mesh narrowed towards the top and bottom of its drum, in place of the tile's sprite renderer,
/// so that tiles away from the reel's centre line look bent away.
/// </summary>
public class IconSpriteDeformerMesh : Component
{
    public Material? m;
    public float effect = 10;
    public int width = 10;
    public int height = 3;
    public Node? cent;
    public Vector3 wCenterPosition;
    public float mWidth = 1;
    public float mHeight = 1;
    public Sprite? t2d;
    public float ppu = 100;
    public int vertexCount;
    public Vector3[] vertices = [];
    public Vector3[] newVertices = [];
    public int[] triangles = [];
    public Vector2[] uv = [];
    public SpriteRenderer? sr;
    public GridMesh? mR;
    public Vector3 centerLocPos;
    public bool canUpdate;

    public int SortingOrder { get; private set; }

    public int SortingLayerID { get; private set; }

    /// <summary>The mesh that draws the picture, once made.</summary>
    public GridMesh? Mesh => mR;

    /// <summary>
    /// Without a sprite to take over it returns early and leaves canUpdate off. Width and height
    /// must be at least 1, as the grid positions are divided by them.
    /// </summary>
    public void CreateMesh(Vector3 wCenterPosition)
    {
        canUpdate = false;
        this.wCenterPosition = wCenterPosition;
        sr = Get<SpriteRenderer>();
        if (sr?.Sprite is not { } picture)
            return;
        t2d = picture;
        ppu = picture.PixelsPerUnit;
        mWidth = picture.Size.X / ppu;
        mHeight = picture.Size.Y / ppu;
        (SortingOrder, SortingLayerID) = (sr.SortingOrder, sr.SortingLayer);
        // Size and sorting are read beforehand, because the renderer is gone after this and the
        // mesh draws alone.
        sr.RemoveNow();
        sr = null;

        vertexCount = (width + 1) * (height + 1);
        vertices = new Vector3[vertexCount];
        uv = new Vector2[vertexCount];
        triangles = new int[6 * width * height];
        for (var y = 0; y <= height; y++)
        {
            for (var x = 0; x <= width; x++)
            {
                // Vertices are numbered row by row. With width 10 a row has 11, so x = 2, y = 1 is
                // vertex 13, and its cell's triangles are 13, 24, 25 and 13, 25, 14.
                var v = x + y * (width + 1);
                vertices[v] = new(((float)x / width - 0.5f) * mWidth, ((float)y / height - 0.5f) * mHeight, 0);
                uv[v] = new((float)x / width, (float)y / height);
                if (x < width && y < height)
                {
                    var at = 6 * (x + y * width);
                    (triangles[at], triangles[at + 1], triangles[at + 2]) = (v, v + width + 1, v + width + 2);
                    (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (v, v + width + 2, v + 1);
                }
            }
        }
        mR = Get<GridMesh>() ?? Node.Add(new GridMesh());
        mR.Build(width + 1, height + 1, new Rect(-mWidth / 2, -mHeight / 2, mWidth, mHeight));
        mR.Sprite = t2d;
        mR.Material = m;
        newVertices = new Vector3[vertexCount];
        RefreshSort();
        canUpdate = true;
    }

    public void RefreshSort()
    {
        if (mR is null)
            return;
        mR.SortingLayer = SortingLayerID;
        mR.SortingOrder = SortingOrder;
    }

    public void SetTexture(Sprite? newTexture)
    {
        // Only the picture changes; the grid keeps the size of the sprite it was built from.
        t2d = newTexture;
        if (mR is not null)
            mR.Sprite = newTexture;
    }

    /// <summary>Bends the grid for where the tile now stands against the reel's centre.</summary>
    public void UpdateVertexPerspectiveReel()
    {
        centerLocPos = LocalPosition(wCenterPosition);
        for (var i = 0; i < vertexCount; i++)
        {
            var v = vertices[i];
            // The share of the bend, from 0 at the centre to 1 at a distance of effect or more.
            // With effect 10 and a distance of 5 it is 0.5, which scales x by 0.9 and y by 0.85;
            // the limits are 0.8 and 0.7.
            var k = MathF.Min(MathF.Abs((centerLocPos.Y - v.Y) / effect), 1);
            newVertices[i] = new(v.X * (1 + (0.8f - 1) * k), v.Y * (1 + (0.7f - 1) * k), v.Z);
        }
        // Copies only when the mesh has as many vertices as this grid.
        if (mR is not null && mR.Vertices.Length == vertexCount)
            newVertices.CopyTo(mR.Vertices, 0);
    }

    public Vector3 LocalPosition(Vector3 world) => Node.ToLocal(world);

    public Vector3 LocalPosition(Node placement) => Node.ToLocal(placement.Position);

    protected override void OnStart()
    {
        cent = GetInParents<SlotGroupBehavior>()?.Node;
        // Outside a reel, the tile's own starting position serves as the centre.
        CreateMesh(cent?.Position ?? Node.Position);
    }

    protected override void OnUpdate()
    {
        if (canUpdate)
            UpdateVertexPerspectiveReel();
    }
}
