/*
 * Bakes the jobs found in a content directory, exiting with 0 on success, 1 on a RecipeException,
 * 2 on bad arguments.
 */
using Velkaris.Forge;

if (args.Length != 2 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Forge CONTENT_DIR OUTPUT_DIR");
    return 2;
}

try
{
    var baked = new Oven(args[1]).Bake([.. ContentJobs.Find(args[0])]);
    if (baked > 0)
    {
        Console.WriteLine($"Baked {baked} content files.");
    }

    return 0;
}
catch (RecipeException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
