using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>A tinted picture, or a plain rectangle when <see cref="Picture"/> is null, optionally partly filled.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Name of the picture the painter draws; null draws a plain (optionally rounded) rectangle.</summary>
    public string? Picture { get; set => Set(ref field, value); }

    /// <summary>Shown fraction, 0..1: Horizontal fills from the left, Vertical from the bottom, Radial clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f));
    } = 1f;

    public FillMethod FillMethod { get; set => SetChoice(ref field, value); } = FillMethod.Horizontal;

    /// <summary>
    /// The part of <paramref name="full"/> a straight fill shows: the left part for Horizontal,
    /// the bottom part for Vertical. Radial fills show a sector the painter cuts from the whole rectangle.
    /// </summary>
    public Rect FilledPart(Rect full) => FillMethod switch
    {
        FillMethod.Horizontal => full with { Width = full.Width * FillAmount },
        FillMethod.Vertical => new Rect(full.X, full.YMax - full.Height * FillAmount, full.Width, full.Height * FillAmount),
        _ => full,
    };

    /// <summary>Degrees the picture is turned clockwise about its centre (a pointer's heading); plain rectangles stay square.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    /// <summary>Corner radius in reference units; 0 draws square corners.</summary>
    public float CornerRadius { get; set => Set(ref field, value); }
}
