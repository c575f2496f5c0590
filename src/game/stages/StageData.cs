using System.Text.Json;

namespace Zandrovix.Game;

/// <summary>One published stage as the server sends it, every field a text.</summary>
public sealed class StageData
{
    public string id { get; set; } = "";
    public string user_id { get; set; } = "";
    public string stage_name { get; set; } = "";
    public string data { get; set; } = "";
    public string update_time { get; set; } = "";

    /// <summary>
    /// Reads a reply of the stage request. Null when it is not a JSON object or holds no stage text, so that the
    /// caller's failure path runs; fields that are missing or not texts read as empty.
    /// </summary>
    public static StageData? Parse(string? reply)
    {
        if (string.IsNullOrWhiteSpace(reply))
            return null;
        try
        {
            using var document = JsonDocument.Parse(reply);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var root = document.RootElement;
            if (!root.TryGetProperty(nameof(data), out var text) || text.ValueKind != JsonValueKind.String)
                return null;
            return new StageData
            {
                id = Field(root, nameof(id)),
                user_id = Field(root, nameof(user_id)),
                stage_name = Field(root, nameof(stage_name)),
                data = text.GetString() ?? "",
                update_time = Field(root, nameof(update_time)),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string Field(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? "",
            JsonValueKind.Number => value.GetRawText(),
            _ => "",
        } : "";

    public string ToJson() => JsonSerializer.Serialize(this);
}
