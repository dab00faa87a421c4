Console.WriteLine("Quelt Bingo");
