namespace Orvalis.Engine.Ui;

[Flags]
public enum TextStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>What becomes of text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>All of it is drawn, beyond the box if need be.</summary>
    Spill,

    /// <summary>What does not fit is left out.</summary>
    Truncate,

    /// <summary>What does not fit is left out, and an ellipsis shows it.</summary>
    Ellipsis,
}
