using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>A slider with the readout of its value beside it.</summary>
public sealed record LabelledSlider(Slider Slider, Text Readout, Func<float, string> Format)
{
    /// <summary>Sets the slider to <paramref name="value"/> and the readout with it, without running the slider's calls.</summary>
    public void Show(float value)
    {
        Slider.SetValueWithoutNotify(value);
        Readout.text = Format(Slider.value);
    }
}
