/*
 * Reads a sheet's JSON description, checks it, loads the picture and cuts it into the states of a
 * new controller. Checks that need only the JSON come first, so a bad description is rejected
 * before the picture is loaded; row and column limits wait until the sheet's size is known. Any
 * failure makes Load return null, never a partly filled controller.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Builds a controller from a sheet picture and its "anim.json": each state is one row, each frame one column.</summary>
internal static class AnimationSheetLoader
{
    public static AnimationController? Load(AssetStore store, string name)
    {
        string path = $"sprites/{name}.anim.json";
        AnimationSheetFile? file = ContentJson.Read(store, path, AnimationJsonContext.Default.AnimationSheetFile);
        if (file is null)
        {
            return null;
        }

        // A null pivot counts as failure and skips the state checks.
        Vector2? pivot = PivotReader.Read(path, file.Pivot, file.PixelsPerUnit);
        if (pivot is null || !HasValidStates(path, file))
        {
            return null;
        }

        Texture? texture = store.Load<Texture>(name);
        if (texture is null)
        {
            return null;
        }

        SpriteSheet sheet = new(texture, file.FrameWidth, file.FrameHeight, file.PixelsPerUnit, pivot.Value);
        AnimationController controller = new(name);
        foreach (AnimationSheetStateFile state in file.States!)
        {
            // Row is an index and Frames a count: a sheet of 4 rows and 6 columns accepts rows 0
            // to 3 and up to 6 frames.
            if (state.Row >= sheet.Rows || state.Frames > sheet.Columns)
            {
                ContentJson.Invalid(path, $"state \"{state.Name}\" needs row {state.Row} and {state.Frames} frames, but the {texture.Width}x{texture.Height} picture holds {sheet.Rows} rows of {sheet.Columns}");
                return null;
            }

            controller.AddState(state.Name!, sheet.Row(state.Row, state.Frames), state.Fps, state.Loop);
        }

        return controller;
    }

    private static bool HasValidStates(string path, AnimationSheetFile file)
    {
        if (file.FrameWidth <= 0 || file.FrameHeight <= 0)
        {
            ContentJson.Invalid(path, "\"frameWidth\" and \"frameHeight\" must be positive");
            return false;
        }

        if (file.States is not { Count: > 0 } states)
        {
            ContentJson.Invalid(path, "\"states\" must list at least one state");
            return false;
        }

        // Compares names as the controller does, so AddState cannot throw on a duplicate later.
        HashSet<string> names = new(StringComparer.Ordinal);
        foreach (AnimationSheetStateFile state in states)
        {
            // Order matters: the name is known to be present before Add records it, and Add
            // returns false on a repeat. Writing the fps test as !(Fps > 0) also catches NaN,
            // which fails every comparison.
            string? problem = state switch
            {
                { Name: null or "" } => "a state has no \"name\"",
                _ when !names.Add(state.Name) => $"state \"{state.Name}\" is listed twice",
                { Row: < 0 } => $"state \"{state.Name}\" has a negative \"row\"",
                { Frames: <= 0 } => $"state \"{state.Name}\" needs at least one frame",
                _ when !(state.Fps > 0f) || !float.IsFinite(state.Fps) => $"state \"{state.Name}\" needs a positive \"fps\"",
                _ => null,
            };

            if (problem is not null)
            {
                ContentJson.Invalid(path, problem);
                return false;
            }
        }

        return true;
    }
}
