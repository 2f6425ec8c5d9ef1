namespace PracticeServer;

/// <summary>Reads the configuration files that the client is built with, so that both sides agree on games and goods.</summary>
internal static class CatalogReader
{
    private const string ResourcePrefix = "config/";

    public static ClientConfigEntity Read()
    {
        var assembly = typeof(CatalogReader).Assembly;
        var merged = new JsonObject();
        var names = assembly.GetManifestResourceNames().Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal));
        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            using var file = assembly.GetManifestResourceStream(name)!;
            foreach (var (key, value) in JsonNode.Parse(file)!.AsObject())
            {
                merged[key] = (merged[key], value) is (JsonArray earlier, JsonArray later)
                    ? new JsonArray([.. earlier.Concat(later).Select(item => item?.DeepClone())])
                    : value?.DeepClone();
            }
        }

        return JsonUtil.FromJson<ClientConfigEntity>(merged) ?? throw new InvalidDataException("The configuration cannot be read.");
    }
}
