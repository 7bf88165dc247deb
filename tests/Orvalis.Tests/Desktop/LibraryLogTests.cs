/*
 * Checks how messages from the window library cross into the engine's log. A listener's exception
 * is held back inside the library's callback and thrown later by ThrowPending, and a failed
 * opening becomes a StartFailure that quotes the library. Messages are raised with
 * Raylib.TraceLog, so no window is needed.
 */
using Orvalis.Desktop;
using Orvalis.Desktop.Windowing;
using Orvalis.Tests.Engine;
using Raylib_cs;

namespace Orvalis.Tests.Desktop;

// The engine's log is shared with the engine's tests.
[Collection(nameof(EngineTest))]
public class LibraryLogTests
{
    [Fact]
    public void WhatTheLogsListenerThrowsComesOutOnOurSideOfTheLibrary()
    {
        var fault = new InvalidOperationException("The listener broke.");
        Action<Severity, string> breaks = (_, _) => throw fault;
        // Must come before the message, or the library would not pass it to the engine's log.
        LibraryLog.Listen();
        EngineLog.Written += breaks;
        try
        {
            // Thrown from inside the library's call, this would end the test run on the spot.
            Raylib.TraceLog(TraceLogLevel.Warning, "GL: Anisotropic filtering not supported");
        }
        finally
        {
            EngineLog.Written -= breaks;
        }
        Assert.Same(fault, Assert.Throws<InvalidOperationException>(LibraryLog.ThrowPending));
        // The second call must throw nothing: a held exception is handed over once and then
        // forgotten.
        LibraryLog.ThrowPending();
    }

    [Fact]
    public void AnOpeningThatLeavesNoWindowIsAStartFailureInTheLibrarysWords()
    {
        var lines = new List<string>();
        Action<Severity, string> note = (_, text) => lines.Add(text);
        EngineLog.Written += note;
        try
        {
            var failure = Assert.Throws<StartFailure>(() =>
                LibraryLog.WatchOpening(
                    () => Raylib.TraceLog(TraceLogLevel.Warning, "GLFW: Error: 65544 Description: GLX: No context"),
                    Task.CompletedTask
                )
            );
            // The quoted words begin after "Description: ", so the library's prefix and error
            // number are cut away.
            Assert.Equal("the window could not be opened. The window library said: GLX: No context", failure.Message);
            // The warning went into the exception and must not be logged a second time.
            Assert.Empty(lines);
        }
        finally
        {
            EngineLog.Written -= note;
        }
    }
}
