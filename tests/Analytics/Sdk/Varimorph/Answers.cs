/*
 * Builds the JSON text of an experiments-service answer from small pieces, so that a test spells
 * out just what it is about. The innermost pieces are made first and passed as text to the
 * enclosing ones, up to Config; several pieces for one list are joined with commas by the caller.
 * Text is inserted as it stands, without escaping, so a string value has to bring its own JSON
 * quotes.
 */
namespace Plumfeld.Tests.Analytics.Sdk.Varimorph;

/// <summary>Configurations as the experiments service writes them, put together from a few pieces.</summary>
internal static class Answers
{
    /// <summary>
    /// Each argument becomes the inside of a JSON array, so an empty string gives an empty list.
    /// </summary>
    public static string Config(string parameters, string conditions = "", string experiments = "") =>
        $$"""{ "remote_config": { "parameters": [{{parameters}}], "conditions": [{{conditions}}] }, "experiments": [{{experiments}}] }""";

    /// <param name="conditions">Pairs of condition id and value, such as "10: false, 11: 3".</param>
    public static string Parameter(string key, string value, string conditions = "", int id = 1) =>
        $$"""{ "id": {{id}}, "key": "{{key}}", "value": {{value}}, "description": "", "conditions": [{{Pairs(conditions)}}] }""";

    /// <summary>
    /// The name follows from the id, so condition 10 is called "c10".
    /// </summary>
    public static string Condition(int id, int priority, string segments = "", string performedEvents = "") =>
        $$"""{ "id": {{id}}, "name": "c{{id}}", "priority": {{priority}}, "segments": [{{segments}}], "performed_events": [{{performedEvents}}] }""";

    /// <summary>
    /// The values argument is a whole JSON array, brackets included, such as ["EN"].
    /// </summary>
    public static string Segment(string option, string type, string condition, string values) =>
        $$"""{ "id": 1, "type": "{{type}}", "value": {{values}}, "option": "{{option}}", "condition": "{{condition}}" }""";

    /// <summary>
    /// The flag is written out by hand because C# would print "True", which is not JSON.
    /// </summary>
    public static string Experiment(
        int id, string variants, string status = "running", float percentage = 100, bool newUsersOnly = false,
        string segments = "") =>
        $$"""
        { "id": {{id}}, "name": "e{{id}}", "description": "", "status": "{{status}}",
          "new_users_only": {{(newUsersOnly ? "true" : "false")}}, "percentage": {{percentage}},
          "variants": [{{variants}}], "segments": [{{segments}}], "performed_events": [] }
        """;

    /// <param name="parameters">Pairs of key and value, such as "coins: 15"; a value of "default" uses the default.</param>
    public static string Variant(int id, string parameters, string percentage = "null") =>
        $$"""{ "id": {{id}}, "name": "v{{id}}", "percentage": {{percentage}}, "parameters": [{{Settings(parameters)}}] }""";

    /// <summary>
    /// Reads "10: false, 11: 3" as ("10", "false") and ("11", "3"). An empty string gives no pairs.
    /// A value may contain a colon, since the split stops at the first, but not a comma; a piece
    /// without a colon throws.
    /// </summary>
    private static IEnumerable<(string Name, string Value)> Split(string pairs) => pairs
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(pair => pair.Split(':', 2, StringSplitOptions.TrimEntries))
        .Select(parts => (parts[0], parts[1]));

    /// <summary>
    /// The name of a pair is the condition id here: "10: 20" becomes value 20 for condition_id 10.
    /// </summary>
    private static string Pairs(string pairs) => string.Join(", ", Split(pairs).Select(pair =>
        $$"""{ "value": {{pair.Value}}, "condition_id": {{pair.Name}} }"""));

    /// <summary>
    /// The bare word default is the marker; written with JSON quotes it would be an ordinary string
    /// value.
    /// </summary>
    private static string Settings(string pairs) => string.Join(", ", Split(pairs).Select(pair => pair.Value == "default"
        ? $$"""{ "key": "{{pair.Name}}", "value": null, "use_default_value": true }"""
        : $$"""{ "key": "{{pair.Name}}", "value": {{pair.Value}}, "use_default_value": false }"""));
}
