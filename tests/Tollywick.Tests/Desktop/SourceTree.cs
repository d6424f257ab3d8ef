/*
 * Walks up from the test's base directory to the nearest folder holding Tollywick.slnx and joins
 * the relative path to it, without checking that the result exists; reaching the root without a
 * match throws.
 */
namespace Tollywick.Tests.Desktop;

/// <summary>Files of the checked-out repository, found above the test's build output.</summary>
public static class SourceTree
{
    public static string PathOf(string relative)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tollywick.slnx")))
            {
                return Path.Combine(folder.FullName, relative);
            }
        }
        throw new InvalidOperationException("the tests do not run inside the repository: no Tollywick.slnx above " + AppContext.BaseDirectory);
    }
}
