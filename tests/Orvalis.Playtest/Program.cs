using Orvalis.Desktop;
using Orvalis.Playtest.Running;

try
{
    return args is [Assignment.Option, var assignment]
        ? GameRun.Play(Assignment.Decode(assignment))
        : await Runner.Run(Request.Parse(args));
}
catch (StartFailure failure)
{
    return failure.Report();
}
