/*
 * Merges a folder's JSON files into one and writes it encrypted under a password, for which the
 * environment variable wins over the settings file.
 */
using Engine.Storage;
using Protocol;

if (args is not [var folder, var settings, var output])
{
    Console.Error.WriteLine("usage: ConfigPacker <folder of JSON files> <settings file> <output file>");
    return 2;
}

var password = Environment.GetEnvironmentVariable("ZENTHRA_CONFIG_PASSWORD")
    ?? (string)JsonNode.Parse(File.ReadAllText(settings))!["CONFIG_PASSWORD"]!;
// Ordinal order keeps the merge sequence the same under any culture.
var config = ConfigFiles.Merge(Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText));
File.WriteAllBytes(output, Cipher.FromPassword(password).Pack(config.ToJsonString()));
return 0;
