namespace Tarvelle.Engine;

/// <summary>A flat, transparent thing in the world, such as a sprite or a text, that makes its own triangles.</summary>
public abstract class BatchRenderer : Renderer, IBatchSource
{
    public bool IsOverlay => false;

    public Matrix4x4 ToWorld => Transform.LocalToWorld;

    /// <summary>Adds the triangles, in the object's own space.</summary>
    public abstract void Fill(TriangleBatch batch);

    public bool IsSeenBy(Camera camera) => Layers.Includes(camera.CullingMask, SceneObject.Layer);

    private protected sealed override void RunningChanged()
    {
        if (IsRunning)
            Drawing.Add(this);
        else
            Drawing.Remove(this);
    }
}
