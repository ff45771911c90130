using System.Xml;
using System.Xml.Serialization;

namespace Zidir.Foundation.Profile;

/// <summary>
/// An object as the bytes of its XML form and back (public fields and properties, the type needs a
/// parameterless constructor).
/// </summary>
public static class ByteConverter
{
    /// <summary>The XML form of <paramref name="obj"/> as UTF-8 bytes; an empty array for null.</summary>
    public static byte[] ObjectToByteArray<T>(T? obj) where T : class
    {
        if (obj is null) return [];
        using var stream = new MemoryStream();
        new XmlSerializer(typeof(T)).Serialize(stream, obj);
        return stream.ToArray();
    }

    /// <summary>The object whose XML form <paramref name="bytes"/> hold; null when they hold no <typeparamref name="T"/>.</summary>
    public static T? ByteArrayToObject<T>(byte[]? bytes) where T : class
    {
        if (bytes is null || bytes.Length == 0) return null;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            var serializer = new XmlSerializer(typeof(T));
            return serializer.CanDeserialize(reader) ? serializer.Deserialize(reader) as T : null;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            return null;
        }
    }
}
