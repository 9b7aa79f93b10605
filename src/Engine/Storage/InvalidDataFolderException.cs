namespace Engine.Storage;

/// <summary>Raised when the data folder would be unsafe to write into or delete below.</summary>
public sealed class InvalidDataFolderException(string message) : Exception(message);
