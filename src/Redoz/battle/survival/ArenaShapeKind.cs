/*
 * Tells ArenaPropRenderer how to read a shape's vectors and size.
 */
namespace Redoz;

public enum ArenaShapeKind
{
    Box,
    Disc,
    Line,
}
