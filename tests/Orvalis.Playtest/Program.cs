/*
 * Either plays one assigned script, runs the relay crowd, or lets Runner start this same program
 * again for each chosen script.
 */
using Orvalis.Desktop;
using Orvalis.Playtest.Running;

try
{
    return args switch
    {
        [Assignment.Option, var assignment] => GameRun.Play(Assignment.Decode(assignment)),
        [Orvalis.Playtest.Benches.RelayCrowd.Option, ..] => await Orvalis.Playtest.Benches.RelayCrowd.Play(args),
        _ => await Runner.Run(Request.Parse(args)),
    };
}
catch (StartFailure failure)
{
    return failure.Report();
}
