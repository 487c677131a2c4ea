namespace Whetstone.Desktop.Render;

/// <summary>One glyph as the font draws it: where its bitmap lies in the atlas, and how it sits on the line.</summary>
internal readonly record struct GlyphMetrics(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, int X, int Y, int W, int H);
