namespace Tarvelle.Game;

/// <summary>A round gauge: so many of so many.</summary>
public sealed class CircleSliderChange : Behaviour
{
    /// <summary>An image with a round fill.</summary>
    public Image Slider = null!;

    /// <summary>So many, as last shown.</summary>
    public float val = 2;

    /// <summary>Of so many, as last shown.</summary>
    public float maxval = 5;

    /// <summary>Without a total the gauge is empty.</summary>
    public void ChangeSliderVal(int val, int maxval)
    {
        (this.val, this.maxval) = (val, maxval);
        Slider.FillAmount = maxval > 0 ? this.val / this.maxval : 0;
    }
}
