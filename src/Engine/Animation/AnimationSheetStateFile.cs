namespace Engine.Animation;

/// <summary>One state of a sheet file: a row of the picture, how many frames it has, its frame rate and whether it loops.</summary>
internal sealed class AnimationSheetStateFile
{
    public string? Name { get; set; }

    public int Row { get; set; }

    public int Frames { get; set; }

    public float Fps { get; set; }

    public bool Loop { get; set; }
}
