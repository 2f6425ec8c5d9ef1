namespace PracticeServer;

/// <summary>Reads the configuration files that the client is built with, so that both sides agree on games and goods.</summary>
internal static class CatalogReader
{
    private const string ResourcePrefix = "config/";

    public static ClientConfigEntity Read()
    {
        var names = typeof(CatalogReader).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        return JsonUtil.FromJson<ClientConfigEntity>(ConfigFiles.Merge(names.Select(ReadResource)))
            ?? throw new InvalidDataException("The configuration cannot be read.");
    }

    private static string ReadResource(string name)
    {
        using var reader = new StreamReader(typeof(CatalogReader).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
