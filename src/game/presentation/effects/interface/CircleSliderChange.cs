namespace Tarvelle.Game;

/// <summary>A round gauge: so many of so many.</summary>
public sealed class CircleSliderChange : Behaviour
{
    /// <summary>An image with a round fill.</summary>
    public Image Slider = null!;

    /// <summary>Shows the same in figures.</summary>
    public Label? count;

    public void ChangeSliderVal(int val, int maxval)
    {
        Slider.FillAmount = maxval > 0 ? (float)val / maxval : 0;
        count?.Text = $"{val}/{maxval}";
    }
}
