namespace Redoz.Engine;

/// <summary>How an outline goes round a glyph's corners: as eight copies of the glyph pushed out square or round.</summary>
public enum OutlineShape
{
    /// <summary>Copies at the eight neighbours of a square <c>width</c> out (diagonals reach further): the battle's chunky outline.</summary>
    Square,
    /// <summary>Copies on a circle of radius <c>width</c>: the thinner outline of panel text.</summary>
    Round,
}
