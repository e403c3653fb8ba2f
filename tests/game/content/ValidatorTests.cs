/*
 * Tests when the validator's passes begin, end, fail and overtake each other.
 * ExternalRequestUpdateInformation only asks for a pass; it begins in the next frame, and until
 * then the last outcome can be read. The constructor completes one good check, forgets its request
 * and only then listens to the validator's events, so each test starts with a known outcome and an
 * empty list. That list takes started, ended or an error text in the order they come, and many
 * tests compare it as a whole.
 */
using static Tarvelle.Game.Tests.TestSite;

namespace Tarvelle.Game.Tests;

public sealed class ValidatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so neither the site nor the list
    /// is shared.
    /// </summary>
    private readonly TestSite site = new();
    private readonly List<string> events = [];

    public ValidatorTests()
    {
        site.Start();
        site.Check();
        site.Server.Forget();
        AssetManagerValidator.OnRequestdDataSizeChanged += () => events.Add("started");
        AssetManagerValidator.OnRequestdDataSizeUpdated += () => events.Add("ended");
        AssetManagerValidator.OnRequestdDataSizeError += events.Add;
    }

    public void Dispose() => site.Dispose();

    [Fact]
    public void A_failed_request_is_told_twice_and_the_next_check_answers_afresh()
    {
        site.Server.Fail(1, Fault.ErrorStatus);
        site.Check();
        // After a failure there is no valid result, and the size is -1 rather than 0, which would
        // mean that nothing is missing.
        Assert.Equal(
            (true, false, -1),
            (Validator.IsHaveError, Validator.IsHaveValidResult, Validator.MissingContentSize)
        );

        site.Check();

        Assert.Equal(Common, Missing);
        // The failed pass gives two error texts and no ended; the pass after it gives the usual
        // pair.
        Assert.Equal(["started", "HTTP 503 Service Unavailable", "unkown error", "started", "ended"], events);
    }

    [Fact]
    public void An_outcome_stays_readable_until_the_pass_asked_for_begins()
    {
        var state = site.Check();
        var size = Validator.MissingContentSize;
        events.Clear();

        Validator.ExternalRequestUpdateInformation();
        List<AssetManager.DataUpdateState> answers = [];
        Store.StartRoutine(Validator.GetUpdateState(answers.Add));
        // Answered within StartRoutine, before any frame has run, and so from the pass before.
        Assert.Equal([state], answers);
        Assert.Equal(size, Validator.MissingContentSize);
        Assert.Empty(events);

        site.Run.Step();
        Assert.Equal(-1, Validator.MissingContentSize);
        Assert.Equal(["started"], events);
    }

    [Fact]
    public void A_pass_asked_for_again_as_it_fails_still_tells_its_error()
    {
        site.Server.Fail(1, Fault.ErrorStatus);
        // Asks for the next pass from inside the failure of this one, the moment at which a new
        // request could wipe out the error not yet told.
        Store.OnRemoteContextDescRequestFailed += AskAgain;
        try
        {
            Validator.ExternalRequestUpdateInformation();
            site.Run.RunUntil(() => events.Count == 3, 5);
        }
        finally
        {
            Store.OnRemoteContextDescRequestFailed -= AskAgain;
        }
        Assert.Equal(["started", "HTTP 503 Service Unavailable", "unkown error"], events);
        Assert.Equal("HTTP 503 Service Unavailable", Validator.ErrorMessage);

        site.Run.Step();
        site.Run.Finish(Validator.WaitForResults());
        // The request made during the failure was not lost: it ran as a pass of its own, and
        // succeeded.
        Assert.Equal(["started", "ended"], events[3..]);

        static void AskAgain(AssetManager store) => Validator.ExternalRequestUpdateInformation();
    }

    [Fact]
    public void The_size_line_of_the_update_screen_does_not_flash_up_when_a_check_runs_again()
    {
        var status = new SceneObject("Status");
        var window = status.AddChild("Size");
        var size = window.AddChild("Text").Add<Label>();
        status.Add<DataUpdateText>(line => line.text = size);
        Assert.True(window.ActiveSelf);
        FailedCheck(_ => { });
        Assert.False(window.ActiveSelf);

        List<bool> shown = [];
        // Looks at the window each time the condition below is tried, to catch it even if it shows
        // only briefly.
        FailedCheck(shown.Add);
        Assert.DoesNotContain(true, shown);

        site.Check();
        Assert.True(window.ActiveSelf);

        void FailedCheck(Action<bool> watch)
        {
            site.Server.Forget();
            site.Server.Fail(1, Fault.ErrorStatus);
            Validator.ExternalRequestUpdateInformation();
            // Waits first for the new pass to clear the old error, and then for its own. Waiting
            // only for true would end at once on the error of the check before.
            foreach (var ended in (bool[])[false, true])
                site.Run.RunUntil(() =>
                {
                    watch(window.ActiveSelf);
                    return Validator.IsHaveError == ended;
                });
        }
    }

    [Fact]
    public void A_pass_asked_for_at_any_moment_of_another_is_the_one_that_answers()
    {
        // The first pass gets 0 to 4 frames before the second is asked for, so the change of tags
        // meets it at different stages.
        for (var frames = 0; frames < 5; frames++)
        {
            Store.ContentTags = [];
            Validator.ExternalRequestUpdateInformation();
            site.Run.Step(frames);

            Store.ContentTags = [AssetTags.Pano360Hight];
            site.Check();

            Assert.Contains("pano_360_hight.zip", Missing);
            Assert.DoesNotContain("pano_360_normal.zip", Missing);
        }
        // How many passes start depends on the timing, so only the kinds of event are compared; an
        // error text would be a third kind.
        Assert.Equal(["started", "ended"], events.Distinct());
    }

    [Fact]
    public void A_pass_overtaken_by_a_change_of_quality_does_not_answer_for_the_new_one()
    {
        // 48 MiB take long enough to hash for the quality to change in the middle of it.
        site.ServeLarge("pano_360_normal.zip", 48 << 20);
        Store.ContentTags = [AssetTags.Pano360Normal];
        Assert.Null(site.Update());

        // The player picks another quality while the check for the old one is proving the tour's pictures.
        Validator.ExternalRequestUpdateInformation();
        // The descriptor turns null as the new pass drops the old one. The loop then stops as soon
        // as the new one is there, and one more step takes the pass on to proving the files.
        site.Run.RunUntil(() => Store.RemoteContentDesc is null);
        while (Store.RemoteContentDesc is null)
            site.Run.StepWithoutWaiting();
        site.Run.StepWithoutWaiting();
        Store.ContentTags = [AssetTags.Pano360Hight];
        Validator.ExternalRequestUpdateInformation();
        List<string> answer = [];
        site.Run.Finish(Validator.GetUpdateState(_ => answer = [.. Missing]));

        Assert.Equal(["pano_360_hight.zip"], answer);
    }

    [Fact]
    public void A_stalled_pass_does_not_hold_up_the_next()
    {
        site.Server.Fail(1, Fault.Stall);
        Validator.ExternalRequestUpdateInformation();
        // Only once the server has the request is the pass truly stuck waiting for it.
        site.Run.RunUntil(() => site.Server.Requests.Count == 1);

        site.Check();

        // The stalled pass tells neither an end nor an error; the one ended belongs to the second.
        Assert.Equal(["started", "started", "ended"], events);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void Passes_during_a_download_do_it_no_harm(int framesApart, bool passesFail)
    {
        // True without writing anything answers a descriptor request with an empty body, which
        // makes those passes fail while the content files still come through.
        site.Server.Intercept = context =>
            Task.FromResult(passesFail && context.Request.Path.Value!.EndsWith(".cd", StringComparison.Ordinal));
        List<string?> endings = [];
        Store.StartRoutine(new FilesDownloader().DownloadAll(endings.Add, null, false));

        site.Run.RunUntil(() =>
        {
            // Run again and again while the download goes on: 1 asks for a pass in every frame, 3
            // in every third.
            if (Clock.FrameCount % framesApart == 0)
                Validator.ExternalRequestUpdateInformation();
            return endings.Count > 0;
        });

        Assert.Equal([null], endings);
        site.Server.Intercept = null;
        Assert.Equal(AssetManager.DataUpdateState.Updated, site.Check());
        // Each file was fetched once and in order, so no pass made the download begin again.
        Assert.Equal(Common, site.Fetched);
    }

    [Fact]
    public void A_descriptor_is_good_for_half_an_hour_and_a_failure_for_ten_seconds()
    {
        site.Server.Fail(1, Fault.ErrorStatus);

        // Select is lazy, so these steps run in order when the assertion below spreads the
        // answers, and they must be gone through only once.
        var answers = new[] { 29 * 60, 2 * 60, 3, 12 }.Select(seconds =>
        {
            (bool Known, bool Failed) answer = default;
            site.Run.SkipTime(seconds);
            site.Run.Finish(
                Store.CheckForUpdateRemoteContentDesc(
                    (found, error) => answer = (found is not null, error != ""),
                    false
                )
            );
            return (site.Server.Requests.Count, answer.Known, answer.Failed);
        });

        // The constructor's descriptor still serves after 29 minutes, with no request. At 31
        // minutes it is too old, and request 1 fails. Three seconds later the failure still holds:
        // no request, no descriptor and no error text. Twelve more make 15 seconds, past the ten,
        // so request 2 goes out and succeeds.
        Assert.Equal([(0, true, false), (1, false, true), (1, false, false), (2, true, false)], [.. answers]);
    }
}
