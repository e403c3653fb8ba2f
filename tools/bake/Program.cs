using Tarvelle.Bake;

// A step may use what the steps before it have made.
IBakeStep[] steps = [];

return BakeCommand.For(steps).Parse(args).Invoke();
