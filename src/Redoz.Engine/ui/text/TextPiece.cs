using System.Numerics;

namespace Redoz.Engine;

/// <summary>A part of one laid-out line drawn in one colour: its characters, its top-left from the text box's top-left (layout pixels), and its run.</summary>
public readonly record struct TextPiece(string text, Vector2 offset, int run);
