// The vertices carry the distance from the shore. The sheet runs up the beach, where it is clear but for the wet sand.

VARYING vec3 place; // x, z and the distance from the shore
VARYING vec3 inShadowMap;
VARYING float tide;

#ifdef VERTEX
void main() {
    vec3 p = worldPosition();
    gl_Position = viewProjection * vec4(p, 1.0);
    inShadowMap = shadowPosition(p, vec3(0.0, 1.0, 0.0));
    place = vec3(p.xz, paint.x);
    tide = wave(vec2(eye.w * 0.2 + (p.x + p.z) * 0.025)).x;
}
#else
uniform vec4 _ShallowColor, _MiddleColor, _DeepColor, _WetSandColor;

void main() {
    float time = eye.w;
    vec4 a = texture(noise, place.xy * (1.0 / 24.0) + time * vec2(0.004, -0.007));
    vec4 b = texture(noise, place.xy * vec2(1.0 / 37.0, 1.0 / 21.0) + time * vec2(-0.006, 0.003));
    float offshore = place.z + (a.r - 0.5) * 0.55;
    float depth = offshore + tide * 0.3;

    vec3 c = mix(_ShallowColor.rgb, _MiddleColor.rgb, edge(offshore - 2.0, 0.4));
    c = mix(c, _DeepColor.rgb, edge(offshore + a.g - 5.9, 0.25));

    // Light plays where two drifting patterns meet, and glints where their specks do.
    float net = edge(0.022 - abs(a.a - b.a), 45.0) * (0.07 + 0.17 * edge(3.0 - offshore, 0.3));
    float glint = edge(a.b * edge(b.r - 0.52, 8.0) - 0.68, 8.0);

    // A line of foam rolls in and thins into the collar at the water's edge.
    float roll = abs(fract(offshore * 0.55 + time * 0.2) - 0.5);
    float breaker = edge(0.075 - offshore * 0.022 + (b.r - 0.5) * 0.22 - roll, 60.0) * edge(2.8 - offshore, 1.5) * 0.85;
    float collar = edge(0.3 + 0.08 * tide + (b.r - 0.5) * 0.5 - depth, 26.0);
    float foam = max(collar, breaker);

    c = mix(c, vec3(1.0), max(foam, max(net, glint))) * mix(vec3(0.72, 0.8, 0.92), vec3(1.0), sunlit(inShadowMap));
    float cover = max(foam, min(0.5 + depth * 0.4, 1.0));
    vec4 wetSand = vec4(_WetSandColor.rgb, _WetSandColor.a * edge(offshore + 0.7, 3.5));
    pixel = mix(wetSand, vec4(c, cover), edge(depth, 30.0));
}
#endif
