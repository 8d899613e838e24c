namespace Platform;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Whether lines wrap at the rectangle's width or run past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>Whether lines below the rectangle are left out or drawn past it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }

public enum TextDirection
{
    /// <summary>The paragraph takes the direction of its first strong letter.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}
