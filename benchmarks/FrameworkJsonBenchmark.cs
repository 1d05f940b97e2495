/*
 * Setup builds the document once and keeps only its text, so building it is not part of either
 * measurement. Both benchmarks parse that text; the second also prints the result, so the cost of
 * printing is the difference between the two.
 */
using BenchmarkDotNet.Attributes;

using Orvo.Data.Json;

namespace SnackShop.Benchmarks;

/// <summary>Reading and writing a typical settings document with the framework's JSON library.</summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class FrameworkJsonBenchmark
{
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        var rows = new JArray();
        for (var i = 0; i < 200; i++)
        {
            // Mixes value kinds: row 199 has price 2487.5 and unlocked false, as 199 % 3 is 1.
            var row = new JObject
            {
                ["id"] = i,
                ["name"] = "snack " + i,
                ["price"] = i * 12.5,
                ["unlocked"] = i % 3 == 0,
                ["tags"] = JToken.Create(new[] { "sweet", "salty" }),
            };
            rows.Add(row);
        }

        _text = new JObject { ["rows"] = rows }.ToString();
    }

    [Benchmark]
    public JToken? Parse_a_table_of_200_rows() => JToken.Parse(_text);

    [Benchmark]
    public string Parse_and_print_a_table_of_200_rows() => JToken.Parse(_text)!.ToString();
}
