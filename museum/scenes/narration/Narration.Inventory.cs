namespace Tarvelle.Museum;

public static partial class Narration
{
    /// <summary>The holder of the <see cref="SampleCase"/>s, over a blur of whatever was added before it.</summary>
    public static InventoryUI Inventory(SceneObject parent)
    {
        var blur = parent.Shape("InventoryBlur", null, Color.White).Inactive();
        blur.Material = new Material(Shaders.Blur) { Name = blur.Name };
        blur.SceneObject.Add<BlurFade>(fade =>
        {
            fade.imageDark = blur.SceneObject.Shape("Dark", null, Palette.Pine.Faded(0));
            (fade.blurTime, fade.deBlurTime, fade.blurOnBkgTransparencyValue) = (0.4f, 0.4f, 0.7f);
        });
        return parent.Box("InventoryUI").Add<InventoryUI>(holder => holder.Blur = blur.SceneObject);
    }
}
