/*
 * Turns the command line into one of four actions and returns its exit code, with 2 for arguments
 * that cannot be parsed.
 */
using Velkaris.Driver;

try
{
    return args switch
    {
        ["list"] => Runner.List(),
        ["suite"] => Runner.RunSuite(),
        _ when RunOptions.Parse(args) is var options => options.Launch is null ? Runner.Run(options, Console.Out) : Runner.PlayHere(options),
        _ => 2,
    };
}
catch (FormatException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
