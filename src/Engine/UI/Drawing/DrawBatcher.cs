using Engine.Graphics;

namespace Engine.UI.Drawing;

/// <summary>
/// Reorders the UI's commands so that draws of one texture (or of plain shapes) run together: a command moves back to
/// the last group of its texture when it overlaps nothing drawn in between, so the picture is unchanged. Clip changes
/// are barriers. Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
internal sealed class DrawBatcher
{
    private int[] next = new int[256];
    private int[] groupHead = new int[64];
    private int[] groupTail = new int[64];
    private Texture?[] groupTexture = new Texture?[64];
    private Rect[] groupBounds = new Rect[64];
    private int groups;

    /// <summary>How many groups the last call produced (each is at most one draw call for the backend).</summary>
    public int LastGroupCount { get; private set; }

    public void Batch(RenderList source, RenderList target)
    {
        ReadOnlySpan<RenderCommand> commands = source.Commands;
        if (next.Length < commands.Length)
        {
            next = new int[commands.Length * 2];
        }

        LastGroupCount = 0;
        groups = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly RenderCommand c = ref commands[i];
            if (c.Kind is RenderCommandKind.PushClip or RenderCommandKind.PopClip)
            {
                Flush(commands, target);
                target.Add(c);
                continue;
            }

            Join(i, c.Kind == RenderCommandKind.Quad ? c.Texture : null, c.Destination);
        }

        Flush(commands, target);
    }

    private void Join(int index, Texture? texture, Rect bounds)
    {
        next[index] = -1;
        for (int g = groups - 1; g >= 0; g--)
        {
            if (groupTexture[g] == texture)
            {
                next[groupTail[g]] = index;
                groupTail[g] = index;
                Rect b = groupBounds[g];
                float x = MathF.Min(b.X, bounds.X);
                float y = MathF.Min(b.Y, bounds.Y);
                groupBounds[g] = new Rect(x, y, MathF.Max(b.Right, bounds.Right) - x, MathF.Max(b.Bottom, bounds.Bottom) - y);
                return;
            }

            if (groupBounds[g].Overlaps(bounds))
            {
                break;
            }
        }

        if (groups == groupHead.Length)
        {
            int size = groups * 2;
            Array.Resize(ref groupHead, size);
            Array.Resize(ref groupTail, size);
            Array.Resize(ref groupTexture, size);
            Array.Resize(ref groupBounds, size);
        }

        groupHead[groups] = index;
        groupTail[groups] = index;
        groupTexture[groups] = texture;
        groupBounds[groups] = bounds;
        groups++;
    }

    private void Flush(ReadOnlySpan<RenderCommand> commands, RenderList target)
    {
        for (int g = 0; g < groups; g++)
        {
            for (int i = groupHead[g]; i >= 0; i = next[i])
            {
                target.Add(commands[i]);
            }

            groupTexture[g] = null;
        }

        LastGroupCount += groups;
        groups = 0;
    }
}
