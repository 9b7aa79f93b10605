namespace Engine.Core;

/// <summary>
/// The name of the program the engine runs in, set by that program at its start. The engine names nothing after any
/// one program: the data folder below the user's data location, the marker that claims it and the environment
/// variables that point elsewhere all take this name.
/// </summary>
public static class ProgramIdentity
{
    private static string name = string.Empty;

    /// <summary>Lower-case letters, digits and hyphens, for example "mygame"; empty until the program sets it.</summary>
    public static string Name
    {
        get => name;
        set
        {
            if (value.Length == 0 || !value.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-'))
            {
                throw new ArgumentException($"A program name is lower-case letters, digits and hyphens, not \"{value}\".", nameof(value));
            }

            name = value;
        }
    }

    /// <summary>The program's own name, or an error that says the program has not set it.</summary>
    public static string Required =>
        name.Length > 0 ? name : throw new InvalidOperationException("The program has not set its name (ProgramIdentity.Name) before using its data folder.");

    /// <summary>The name of one of the program's environment variables: "mygame" and "DATA_DIR" give "MYGAME_DATA_DIR".</summary>
    public static string EnvironmentVariable(string suffix) => Required.ToUpperInvariant().Replace('-', '_') + "_" + suffix;
}
