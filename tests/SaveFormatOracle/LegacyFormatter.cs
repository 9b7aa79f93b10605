using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace SaveFormatOracle;

/// <summary>The legacy object-graph formatter, run on the mirror classes of this assembly.</summary>
public static class LegacyFormatter
{
    /// <summary>The library name the formatter writes for this assembly's classes.</summary>
    public static string LibraryName => typeof(Data).Assembly.FullName!;

    public static byte[] Serialize(object graph)
    {
        using MemoryStream stream = new();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    /// <summary>Reads a stream back, binding the game classes of any library to this assembly's mirrors.</summary>
    public static object Deserialize(byte[] stream)
    {
        BinaryFormatter formatter = new() { Binder = new MirrorBinder() };
        using MemoryStream input = new(stream);
        return formatter.Deserialize(input);
    }

    private sealed class MirrorBinder : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName)
        {
            const string listPrefix = "System.Collections.Generic.List`1[[";
            if (typeName.StartsWith(listPrefix, StringComparison.Ordinal))
            {
                string element = typeName[listPrefix.Length..typeName.IndexOf(',', StringComparison.Ordinal)];
                return typeof(List<>).MakeGenericType(Mirror(element));
            }

            if (typeName.EndsWith("[]", StringComparison.Ordinal))
            {
                return Mirror(typeName[..^2]).MakeArrayType();
            }

            return typeof(Data).Assembly.GetType(typeName) ?? Type.GetType($"{typeName}, {assemblyName}");
        }

        private static Type Mirror(string name) =>
            typeof(Data).Assembly.GetType(name) ?? throw new SerializationException($"No mirror class {name}.");
    }
}
