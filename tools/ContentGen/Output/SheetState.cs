using ContentGen.Drawing;

namespace ContentGen.Output;

/// <summary>One animation state of a sheet: one row of equally sized frames.</summary>
internal sealed record SheetState(string Name, IReadOnlyList<Canvas> Frames, float Fps, bool Loop);
