// Benchmarks: headless stress scenes that print their figures. Run with
//   dotnet run -c Release --project bench/Blockyard.Bench -- <name>
return Blockyard.Bench.BenchRunner.Run(args);
