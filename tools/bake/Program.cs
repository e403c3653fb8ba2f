using Tarvelle.Bake;
using Tarvelle.Bake.Art;
using Tarvelle.Bake.Halls;
using Tarvelle.Bake.Sounds;
using Tarvelle.Bake.Videos;
using Tarvelle.Bake.Voices;

// A step may use what the steps before it have made.
IBakeStep[] steps = [new ArtStep(), new VoicesStep(), new SoundsStep(), new HallsStep(), new VideosStep()];

return BakeCommand.For(steps).Parse(args).Invoke();
