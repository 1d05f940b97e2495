namespace Orvo.Analysis;

/// <summary>Turns the flat key/value list of an analytics call into a dictionary.</summary>
public static class AnalysisUtil
{
    public static Dictionary<string, object> ParamToDic(object[] args)
    {
        if (args.Length % 2 != 0) AnalysisDebug.Error("Param should be pair!");
        var dictionary = new Dictionary<string, object>(args.Length / 2);
        for (var i = 0; i + 1 < args.Length; i += 2)
            dictionary[args[i]?.ToString() ?? ""] = args[i + 1];
        return dictionary;
    }
}