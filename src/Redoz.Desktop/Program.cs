Console.WriteLine("Redoz");
