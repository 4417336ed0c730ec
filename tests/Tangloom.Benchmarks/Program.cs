using Tangloom.Benchmarks;

return DragBenchmark.Run(args);
