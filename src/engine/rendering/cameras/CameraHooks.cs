namespace Tarvelle.Engine;

/// <summary>For a component on a camera's object. The hooks run whether or not there is a device to draw with.</summary>
public interface ICameraHooks
{
    void OnPreCull(Camera camera) { }

    /// <summary>May still move the camera, change its settings, or render other cameras.</summary>
    void OnPreRender(Camera camera) { }

    void OnPostRender(Camera camera) { }
}

/// <summary>For a component on a camera's object: it takes the camera's picture and makes the final one.</summary>
public interface IImageEffect
{
    /// <summary>Must draw into <paramref name="destination"/>, as <see cref="Drawing.Copy"/> does; null is the screen.</summary>
    void OnImageEffect(TargetTexture source, TargetTexture? destination);
}
