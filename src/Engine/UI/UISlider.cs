using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>A value in [min, max] shown by a fill element whose right anchor follows the value.</summary>
public sealed class UISlider : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>The element stretched from the left to the value's place; its anchors are written by the slider.</summary>
    public UIElement? FillElement { get; set; }

    public UIEvent<float> onValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set
        {
            var clamped = float.IsNaN(value) ? minValue : Math.Clamp(value, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
            var changed = clamped != this.value;
            this.value = clamped;
            UpdateFill();
            if (changed) onValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range, in [0, 1].</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        value = float.IsNaN(newValue) ? minValue : Math.Clamp(newValue, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        UpdateFill();
    }

    private void UpdateFill()
    {
        if (FillElement == null) return;
        FillElement.SetLayout(new(0f, FillElement.AnchorMin.Y), new(NormalizedValue, FillElement.AnchorMax.Y), FillElement.Pivot, FillElement.SizeDelta);
    }
}
