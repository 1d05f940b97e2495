/*
 * Turns one JSON design table into a table object by reflection, holding the file to the row
 * class's exact set of fields. LoadTable finds and reads the file and turns a ConfigFileException
 * into a log line and null, while Parse does the work and lets that exception out. Parse collects
 * the row fields once, then builds each row through ReadRow, which converts every property with
 * ReadValue. The returned table holds only its row list; Config.Init must run before lookups by id
 * find anything.
 */
using System.Reflection;
using System.Text.Json;

using GameConfig;

/// <summary>
/// Reads the design tables from their JSON files ("Configs/{table}.json": an object with the
/// row list "configs", each row naming every field of its row class). A bad file is reported with the
/// file and the field and yields no table; a table without a file is simply absent (the content check
/// of the tests names every table the game reads).
/// </summary>
public static class ConfigLoader
{
    const BindingFlags RowFields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    public static string PathOf(Type tableType) => "Configs/" + tableType.Name + ".json";

    public static Config? LoadTable(Type tableType)
    {
        string path = PathOf(tableType);
        string? text = ContentFiles.ReadText(path);
        if (text == null)
            return null;
        // Only content errors are turned into null here; another exception, such as one from
        // creating the table object, reaches the caller.
        try
        {
            return Parse(tableType, text, path);
        }
        catch (ConfigFileException e)
        {
            GameLog.Error(e.Message);
            return null;
        }
    }

    /// <summary>Builds a table from its JSON text; throws <see cref="ConfigFileException"/> naming the file and field.</summary>
    public static Config Parse(Type tableType, string text, string path)
    {
        var table = (Config)Activator.CreateInstance(tableType)!;
        var list = table.GetList();
        var rowType = table.RowType;
        var fields = RowFieldsOf(rowType);
        JsonDocument doc;
        try
        {
            // Comments and trailing commas are accepted so that the tables can be edited by hand.
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new ConfigFileException($"{path}: not valid JSON ({e.Message})");
        }
        // The document must stay open while rows are read, because each JsonElement points into
        // it; the rows keep only converted values, so it can be disposed afterwards.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("configs", out var rows) || rows.ValueKind != JsonValueKind.Array)
                throw new ConfigFileException($"{path}: field 'configs' (the row list) is missing");
            // Rows are counted from 0 in error messages, so "row 2" is the third entry of the
            // list.
            int index = 0;
            foreach (var rowElement in rows.EnumerateArray())
            {
                list.Add(ReadRow(rowType, fields, rowElement, path, index));
                index++;
            }
        }
        return table;
    }

    static object ReadRow(Type rowType, Dictionary<string, FieldInfo> fields, JsonElement element, string path, int index)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new ConfigFileException($"{path}: row {index} is not an object");
        var row = Activator.CreateInstance(rowType)!;
        var seen = new HashSet<string>();
        foreach (var property in element.EnumerateObject())
        {
            // A property may be written with or without the prefix: "m_id" and "id" both reach the
            // field m_id. The duplicate check uses the stripped name, so a row giving both is
            // rejected.
            string name = property.Name.StartsWith("m_", StringComparison.Ordinal) ? property.Name[2..] : property.Name;
            if (!fields.TryGetValue(name, out var field))
                throw new ConfigFileException($"{path}: row {index} has unknown field '{property.Name}'");
            if (!seen.Add(name))
                throw new ConfigFileException($"{path}: row {index} gives field '{name}' twice");
            field.SetValue(row, ReadValue(field.FieldType, property.Value, path, index, name));
        }
        // A field left out would silently keep its default value, so the row must name them all,
        // including fields inherited from base classes.
        foreach (var name in fields.Keys)
        {
            if (!seen.Contains(name))
                throw new ConfigFileException($"{path}: row {index} lacks field '{name}'");
        }
        return row;
    }

    static object ReadValue(Type type, JsonElement value, string path, int index, string name)
    {
        // Conversion failures know nothing of their place in the file, so the catch below rethrows
        // them with path, row and field. For example, 1.5 in an int field makes GetInt32 throw a
        // FormatException, which becomes a ConfigFileException quoting 1.5.
        try
        {
            if (type == typeof(string))
            {
                // A JSON null becomes an empty string, so no text field ends up null; null for any
                // other supported type is an error.
                return value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString()!,
                    JsonValueKind.Null => "",
                    _ => throw new FormatException("expected text"),
                };
            }
            if (type == typeof(bool))
            {
                // Numbers count as flags too: 0 is false and any other int is true.
                return value.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => value.GetInt32() != 0,
                    _ => throw new FormatException("expected true or false"),
                };
            }
            if (value.ValueKind != JsonValueKind.Number)
                throw new FormatException("expected a number");
            if (type == typeof(int))
                return value.GetInt32();
            if (type == typeof(long))
                return value.GetInt64();
            if (type == typeof(float))
                return checked((float)value.GetDouble());
            if (type == typeof(double))
                return value.GetDouble();
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException)
        {
            throw new ConfigFileException($"{path}: row {index} field '{name}': {e.Message} (found {Describe(value)})");
        }
        // Reached when the value is a number but the field's type is none of those above, such as
        // an enum or an array.
        throw new ConfigFileException($"{path}: row {index} field '{name}' has a type the loader does not read ({type.Name})");
    }

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "\"" + value.GetString() + "\"",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// Field maps by row class, kept because reflection is slow; a map is not changed after it is
    /// added, so it can be read outside the lock.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, FieldInfo>> rowFields = [];

    static Dictionary<string, FieldInfo> RowFieldsOf(Type rowType)
    {
        lock (rowFields)
        {
            if (rowFields.TryGetValue(rowType, out var found))
                return found;
            found = [];
            // Reflection does not return a base class's private fields for a derived type, so each
            // level is asked for its own. The walk starts at the row class, and TryAdd lets the
            // most derived field win when names repeat.
            for (var t = rowType; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(RowFields | BindingFlags.DeclaredOnly))
                {
                    if (field.Name.StartsWith("m_", StringComparison.Ordinal))
                        found.TryAdd(field.Name[2..], field);
                }
            }
            rowFields.Add(rowType, found);
            return found;
        }
    }

    /// <summary>Every table class of the game.</summary>
    public static List<Type> TableTypes() =>
        TypeExtend.GetSubTypes(typeof(Config)).FindAll(t => !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null);
}

/// <summary>A content file that cannot be read as its schema says; the message names the file and the field.</summary>
public sealed class ConfigFileException(string message) : Exception(message);
