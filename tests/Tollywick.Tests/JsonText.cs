using System.Text.Json;
using Xunit.Sdk;

namespace Tollywick.Tests;

/// <summary>The text a test expects in a JSON value; a null there fails the test, saying so.</summary>
public static class JsonText
{
    public static string Text(this JsonElement element) =>
        element.GetString() ?? throw new XunitException("a JSON null where text was expected");
}
